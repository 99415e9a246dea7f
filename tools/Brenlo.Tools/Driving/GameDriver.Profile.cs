using System.Globalization;

namespace Brenlo.Tools.Driving;

// Saved games to start from.
public partial class GameDriver
{
    /// <summary>
    /// While the splash still shows, saves the profile of a player who has passed that many levels, has five lives,
    /// and has seen today's check-in page, so that the map comes up with nothing over it.
    /// </summary>
    public void AsReturningPlayer(int passed)
    {
        RecordManager.SaveRecord(Records.UserData, "FirstInGame", 1);
        RecordManager.SaveRecord(Records.UserData, UserData.LivesKey, UserData.iLoveMaxAll);
        UserData.Instance.SetPassLevel(passed);
        Settings.SetString("LastLoginDate", Engine.Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        Settings.SetInt("LoginTimes", 1);
    }
}
