namespace Brenlo.Data;

// Lives ("love"). They come back by time only when the lives window asks for it.
public sealed partial class UserData
{
    public const int iLoveMaxAll = 5;

    /// <summary>The seconds that one life takes to come back.</summary>
    public const int ResLoveTime = 1800;

    /// <summary>How often running unlimited lives note the time, which a clock set back cannot go before.</summary>
    private const int SecondsBetweenSightings = 60;

    /// <summary>The lives to show: all of them while an end of unlimited lives is stored.</summary>
    public int GetUserLoveCount()
    {
        if (Saved.Lives.Read() < 0) Saved.Lives.Save(0);
        return Saved.UnlimitedLivesUntil.Read() > 0 ? iLoveMaxAll : Saved.Lives.Read();
    }

    public void AddLoveCount(int num)
    {
        if (num <= 0) return;
        var lives = GetUserLoveCount();
        if (lives < iLoveMaxAll) Saved.LivesFullAt.Save(Saved.LivesFullAt.Read() - (long)num * ResLoveTime);
        // Unlimited lives show as five, but the player may hold more than that.
        Saved.Lives.Save((long)Math.Max(lives, Saved.Lives.Read()) + num);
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
        Saved.Lives.Save(Math.Max(lives - num, 0));
        if (lives - num < iLoveMaxAll)
            Saved.LivesFullAt.Save(Math.Max(Saved.LivesFullAt.Read(), Util.GetNowTime()) + (long)num * ResLoveTime);
        RefreshScreens();
    }

    /// <summary>Brings missing lives up to what the time allows, and answers with the seconds to the next one.</summary>
    public int RegainLives()
    {
        var untilFull = Saved.LivesFullAt.Read() - Util.GetNowTime();
        if (untilFull < 0)
        {
            Saved.Lives.Save(iLoveMaxAll);
            Saved.LivesFullAt.Save(0);
            return 0;
        }

        // A clock that was set back must neither take lives away nor put the next one off for ever.
        var longestWait = (iLoveMaxAll - Saved.Lives.Read()) * ResLoveTime;
        if (untilFull > longestWait)
        {
            Log.Warning("The clock was set back: the wait for the next life begins anew.");
            untilFull = longestWait;
            Saved.LivesFullAt.Save(Util.GetNowTime() + untilFull);
        }

        var missing = Math.Max(untilFull - 1, 0) / ResLoveTime + 1;
        if (Saved.Lives.Read() != iLoveMaxAll - missing) Saved.Lives.Save(iLoveMaxAll - missing);
        return untilFull - (missing - 1) * ResLoveTime;
    }

    /// <summary>
    /// The seconds of unlimited lives that are left. It clears a period that has run out. A clock set back finds them as
    /// long as they were when last seen, and no longer.
    /// </summary>
    public int getLoveInfinite()
    {
        var until = Saved.UnlimitedLivesUntil.Read(fallback: -1);
        var now = Util.GetNowTime();
        var seen = Saved.UnlimitedLivesSeenAt.Read();
        if (until > 0 && now < seen)
        {
            Log.Warning("The clock was set back: unlimited lives last as long as they did, and no longer.");
            until = (int)Math.Min((long)now + until - seen, int.MaxValue);
            See(until, now);
        }
        var left = until - now;
        if (left > 0)
        {
            // Once a minute, so that the countdowns, which ask every second, do not write every second.
            if (now - seen >= SecondsBetweenSightings) See(until, now);
            return left;
        }
        // Countdowns ask every second: a zero that is already stored is not written again.
        if (until != 0) Saved.UnlimitedLivesUntil.Save(0);
        return 0;
    }

    /// <summary>Extends unlimited lives by <paramref name="time"/> periods, whose length the reward's type gives.</summary>
    public void AddLoveInfinite(int type, float time)
    {
        var minutes = time * type switch { RewardType.UnlimitedTwoHours => 120, RewardType.UnlimitedHalfHour => 30, _ => 60 };
        var until = Math.Max(Saved.UnlimitedLivesUntil.Read(), Util.GetNowTime()) + (long)(minutes * 60);
        See(until, Util.GetNowTime());
        RefreshScreens();
    }

    private static void See(long until, int now) => RecordManager.Together(() =>
    {
        Saved.UnlimitedLivesUntil.Save(until);
        Saved.UnlimitedLivesSeenAt.Save(now);
    });
}
