namespace Brenlo.Data;

/// <summary>What the chests hold.</summary>
public sealed class DataChestBox : GameTable<DataChestBox, ChestBoxKey, ChestBoxType>;

/// <summary>What the chests that open for a video after a win hold.</summary>
public sealed class DataWinVideoChest : GameTable<DataWinVideoChest, ChestBoxKey, ChestBoxType>;

public enum ChestBoxKey { A1, A2, A3, A4, A5, A6, A7, A8, A9 }

public enum ChestBoxType { key, Pos, reward, rewardnum }

/// <summary>The gifts of the seven-day sign-in.</summary>
public sealed class DataSignmap7 : GameTable<DataSignmap7, Signmap7Key, Signmap7Type>;

public enum Signmap7Key { A1, A2, A3, A4, A5, A6, A7 }

public enum Signmap7Type { key, reward, rewardnum }

/// <summary>The prize wheel's slices.</summary>
public sealed class Datazhuanpan : GameTable<Datazhuanpan, zhuanpanKey, zhuanpanType>;

/// <summary>The prize wheel's slices on iOS.</summary>
public sealed class Datazhuanpanios : GameTable<Datazhuanpanios, zhuanpanKey, zhuanpanType>;

public enum zhuanpanKey { A1, A2, A3, A4, A5, A6, A7, A8, A9, A10 }

public enum zhuanpanType { Key, icon, inumber, name, imax0, imax1, imax2, imax3, imax4 }
