namespace Brenlo.Data;

/// <summary>How far the player's wins have filled the chest. Wins beyond a full chest count towards the next.</summary>
public static class ChestProgress
{
    public static int Count => Saved.ChestWins.Read();

    public static int Needed => Grade switch { 0 => 5, 1 => 10, _ => 15 };

    public static bool IsFull => Count >= Needed;

    /// <summary>The boxes of a full chest that are credited. It is saved, so that not even a kill pays one twice.</summary>
    public static int BoxesPaid
    {
        get => Saved.ChestBoxesPaid.Read();
        set => Saved.ChestBoxesPaid.Save(value);
    }

    /// <summary>The chests opened so far.</summary>
    private static int Grade => Saved.ChestsOpened.Read();

    public static void AddWin() => Saved.ChestWins.Add(1);

    public static void StartNextChest()
    {
        Saved.ChestWins.Add(-Needed);
        Saved.ChestsOpened.Add(1);
        BoxesPaid = 0;
    }
}
