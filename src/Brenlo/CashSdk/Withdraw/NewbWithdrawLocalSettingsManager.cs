namespace Brenlo.CashSdk;

/// <summary>
/// The settings store, the clock and the pictures, as the programme reaches them. The store is reached through the keys
/// declared in <see cref="Saved"/>, never by a name as text.
/// </summary>
public static class NewbWithdrawLocalSettingsManager
{
    public static int GetIntData(NumberKey key, int defaultValue = 0) => key.Read(defaultValue);

    public static void SetIntData(NumberKey key, int value) => key.Save(value);

    public static float GetFloatData(FractionKey key, float defaultValue = 0) => key.Read(defaultValue);

    public static void SetFloatData(FractionKey key, float value) => key.Save(value);

    public static string GetStringData(TextKey key, string defaultValue = "") => key.Read(defaultValue);

    public static void SetStringData(TextKey key, string value) => key.Save(value);

    public static bool ISHaveKey(SavedKey key) => key.IsStored();

    public static void DeleteKey(SavedKey key) => key.Delete();

    /// <summary>Deletes every setting, not only the programme's.</summary>
    public static void ClearData() => Settings.DeleteAll();

    public static string GetTimeStamp() => Util.GetTimeStamp();

    public static int GetNowTime() => Util.GetNowTime();

    public static Picture? GetResourcesSprite(string srcPath) => Util.GetResourcesSprite(srcPath);

    /// <summary>The lower left part of a picture, of that size and with its pivot in the middle.</summary>
    public static Node GetResourcesSprite(string srcPath, int iSize1, int iSize2) =>
        Group(Pic(srcPath).Anchored(Anchor.BottomLeft).Pivoted(Anchor.BottomLeft)).Sized(iSize1, iSize2).Clipped();

    /// <summary>Logs the programme's state, with that many task counters.</summary>
    public static void ConsoleOutPutSettings(int count)
    {
        NumberKey[] keys =
        [
            Saved.WithdrawStartedAt,
            Saved.WithdrawPoints,
            Saved.Withdrawn,
            .. Enumerable.Range(0, count).Select(task => Saved.TaskCount.For(task)),
        ];
        foreach (var key in keys) Log.Info($"{key.Name}: {GetIntData(key)}");
    }
}
