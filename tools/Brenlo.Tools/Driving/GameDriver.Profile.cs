using System.Globalization;
using Brenlo.CashSdk;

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
        UserData.Instance.EndFirstRun();
        UserData.Instance.SetPassLevel(passed);
        ZolvoArchiveController.SetLastLoginData(Engine.Clock.Now.ToString(DailyCheckIn.DateFormat, CultureInfo.InvariantCulture));
        ZolvoArchiveController.SetLoginTimes(1);
    }
}
