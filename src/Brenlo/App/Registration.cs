namespace Brenlo.App;

/// <summary>The Unix time of the player's first launch.</summary>
internal static class Registration
{
    private const string Key = "RegTime";

    public static string TimeText => RecordManager.GetStringRecord(Records.UserData, Key, "19900101");

    public static void Stamp()
    {
        if (RecordManager.GetStringRecord(Records.UserData, Key, "") == "")
            RecordManager.SaveRecord(Records.UserData, Key, Util.GetNowTime());
    }
}
