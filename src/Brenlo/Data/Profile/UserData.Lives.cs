namespace Brenlo.Data;

// Lives ("love"). They come back by time only when the lives window asks for it.
public sealed partial class UserData
{
    public const int iLoveMaxAll = 5;

    /// <summary>The seconds that one life takes to come back.</summary>
    public const int ResLoveTime = 1800;

    public const string LivesKey = "LoveCount";

    /// <summary>Holds the Unix time at which the lives are full again.</summary>
    public const string LivesFullAtKey = "FullLoveTime";

    private const string UnlimitedUntilKey = "LoveInfinite";

    /// <summary>The lives to show: all of them while an end of unlimited lives is stored.</summary>
    public int GetUserLoveCount()
    {
        if (Read(LivesKey) < 0) Save(LivesKey, 0);
        return Read(UnlimitedUntilKey) > 0 ? iLoveMaxAll : Read(LivesKey);
    }

    public void AddLoveCount(int num)
    {
        if (num <= 0) return;
        var lives = GetUserLoveCount();
        if (lives < iLoveMaxAll) Save(LivesFullAtKey, Read(LivesFullAtKey) - num * ResLoveTime);
        // Unlimited lives show as five, but the player may hold more than that.
        Save(LivesKey, Math.Max(lives, Read(LivesKey)) + num);
        RefreshScreens();
    }

    public void DelLoveCount(int num)
    {
        if (getLoveInfinite() > 0) return;
        var lives = GetUserLoveCount();
        if (lives <= 0)
        {
            Log.Info("Physical strength is 0");
            return;
        }
        Save(LivesKey, Math.Max(lives - num, 0));
        if (lives - num < iLoveMaxAll)
            Save(LivesFullAtKey, Math.Max(Read(LivesFullAtKey), Util.GetNowTime()) + num * ResLoveTime);
        RefreshScreens();
    }

    /// <summary>Brings missing lives up to what the time allows, and answers with the seconds to the next one.</summary>
    public int RegainLives()
    {
        var untilFull = Read(LivesFullAtKey) - Util.GetNowTime();
        if (untilFull < 0)
        {
            Save(LivesKey, iLoveMaxAll);
            Save(LivesFullAtKey, 0);
            return 0;
        }

        // A clock that was set back must neither take lives away nor put the next one off for ever.
        var longestWait = (iLoveMaxAll - Read(LivesKey)) * ResLoveTime;
        if (untilFull > longestWait)
        {
            Log.Warning("The clock was set back: the wait for the next life begins anew.");
            untilFull = longestWait;
            Save(LivesFullAtKey, Util.GetNowTime() + untilFull);
        }

        var missing = Math.Max(untilFull - 1, 0) / ResLoveTime + 1;
        if (Read(LivesKey) != iLoveMaxAll - missing) Save(LivesKey, iLoveMaxAll - missing);
        return untilFull - (missing - 1) * ResLoveTime;
    }

    /// <summary>The seconds of unlimited lives that are left. It clears a period that has run out.</summary>
    public int getLoveInfinite()
    {
        var until = RecordManager.GetIntRecord(Records.UserData, UnlimitedUntilKey, defaultValue: -1);
        var left = until - Util.GetNowTime();
        if (left > 0) return left;
        // Countdowns ask every second: a zero that is already stored is not written again.
        if (until != 0) Save(UnlimitedUntilKey, 0);
        return 0;
    }

    /// <summary>Extends unlimited lives by <paramref name="time"/> periods, whose length the reward's type gives.</summary>
    public void AddLoveInfinite(int type, float time)
    {
        var minutes = time * type switch { RewardType.UnlimitedTwoHours => 120, RewardType.UnlimitedHalfHour => 30, _ => 60 };
        var until = Math.Max(Read(UnlimitedUntilKey), Util.GetNowTime()) + (long)(minutes * 60);
        Save(UnlimitedUntilKey, int.CreateSaturating(until));
        RefreshScreens();
    }
}
