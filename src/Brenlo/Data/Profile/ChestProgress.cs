namespace Brenlo.Data;

/// <summary>How far the player's wins have filled the chest. Wins beyond a full chest count towards the next.</summary>
public static class ChestProgress
{
    private const string CountKey = "ChestCount";
    private const string GradeKey = "ChestGrade";
    private const string PaidKey = "ChestBoxesPaid";

    public static int Count => RecordManager.GetIntRecord(Records.UserData, CountKey);

    public static int Needed => Grade switch { 0 => 5, 1 => 10, _ => 15 };

    public static bool IsFull => Count >= Needed;

    /// <summary>The boxes of a full chest that are credited. It is saved, so that not even a kill pays one twice.</summary>
    public static int BoxesPaid
    {
        get => RecordManager.GetIntRecord(Records.UserData, PaidKey);
        set => RecordManager.SaveRecord(Records.UserData, PaidKey, value);
    }

    /// <summary>The chests opened so far.</summary>
    private static int Grade => RecordManager.GetIntRecord(Records.UserData, GradeKey);

    public static void AddWin() => RecordManager.SaveRecord(Records.UserData, CountKey, Count + 1);

    public static void StartNextChest()
    {
        RecordManager.SaveRecord(Records.UserData, CountKey, Count - Needed);
        RecordManager.SaveRecord(Records.UserData, GradeKey, Grade + 1);
        BoxesPaid = 0;
    }
}
