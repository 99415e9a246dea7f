/*
 * Keeps a list of running timers and advances each of them once per application update. The
 * creating methods all end in AddTimer, differing only in repeat count, name and time scale.
 * Callbacks may add or destroy timers while the list is being walked, which works because the
 * position is the shared field next and Remove corrects it. Nothing ticks until Init has
 * subscribed Update.
 */
namespace Brenlo.Framework;

/// <summary>Delayed and repeating callbacks. They outlive scenes unless they are given an owner.</summary>
public static class Timer
{
    private static readonly List<TimerEvent> m_timers = [];

    /// <summary>Where the tick's walk goes on; removals keep it true.</summary>
    private static int next;

    /// <summary>
    /// Call this once: a second subscription would advance the timers twice per update.
    /// </summary>
    public static void Init() => ApplicationManager.s_OnApplicationUpdate += Update;

    public static TimerEvent DelayCallBack(float delayTime, TimerCallBack? callBack, params object[] objs) =>
        DelayCallBack(delayTime, isIgnoreTimeScale: false, callBack, objs);

    public static TimerEvent DelayCallBack(
        float delayTime, bool isIgnoreTimeScale, TimerCallBack? callBack, params object[] objs) =>
        AddTimer(delayTime, isIgnoreTimeScale, 0, null, callBack, objs);

    /// <summary>A delay that does nothing once its owner is destroyed, as a level's objects are when the level is left.</summary>
    public static TimerEvent DelayCallBack(Component owner, float delayTime, Action callBack) =>
        DelayCallBack(delayTime, _ =>
        {
            // The owner is checked when the delay ends, not before. Destroying it does not take
            // the timer off the list; the timer runs out as usual and only the callback is
            // skipped.
            if (!owner.IsDestroyed) callBack();
        });

    public static TimerEvent CallBackOfIntervalTimer(float spaceTime, TimerCallBack? callBack, params object[] objs) =>
        CallBackOfIntervalTimer(spaceTime, isIgnoreTimeScale: false, callBack, objs);

    public static TimerEvent CallBackOfIntervalTimer(
        float spaceTime, bool isIgnoreTimeScale, TimerCallBack? callBack, params object[] objs) =>
        CallBackOfIntervalTimer(spaceTime, isIgnoreTimeScale, timerName: null, callBack, objs);

    public static TimerEvent CallBackOfIntervalTimer(
        float spaceTime, bool isIgnoreTimeScale, string? timerName, TimerCallBack? callBack, params object[] objs) =>
        AddTimer(spaceTime, isIgnoreTimeScale, TimerEvent.Endless, timerName, callBack, objs);

    /// <summary>
    /// A one-shot delay passes a count of 0, and an interval timer passes TimerEvent.Endless.
    /// </summary>
    public static TimerEvent AddTimer(
        float spaceTime, bool isIgnoreTimeScale, int callBackCount, string? timerName,
        TimerCallBack? callBack, params object[] objs)
    {
        var timer = new TimerEvent
        {
            m_timerName = timerName,
            m_repeatCount = callBackCount,
            m_isIgnoreTimeScale = isIgnoreTimeScale,
            m_callBack = callBack,
            m_objs = objs,
            m_timerSpace = spaceTime,
        };
        // New timers go to the end, so one added by a callback during a tick is still reached in
        // that same tick.
        m_timers.Add(timer);
        return timer;
    }

    public static void DestroyTimer(TimerEvent timer, bool isCallBack = false)
    {
        if (!m_timers.Contains(timer))
        {
            Log.Error("Timer DestroyTimer error: dont exist timer " + timer);
            return;
        }
        // The callback runs while the timer is still listed. It may destroy the timer itself, and
        // the Remove that follows then finds nothing to do.
        if (isCallBack) timer.CallBackTimer();
        Remove(timer);
    }

    public static void DestroyTimer(string timerName, bool isCallBack = false) =>
        Named(timerName).ForEach(timer => DestroyTimer(timer, isCallBack));

    public static void DestroyAllTimer(bool isCallBack = false)
    {
        // Runs over a copy because callbacks may change the list. Timers that they add are cleared
        // with the rest, without being called.
        if (isCallBack) m_timers.ToList().ForEach(timer => timer.CallBackTimer());
        m_timers.Clear();
        next = 0;
    }

    public static void ResetTimer(TimerEvent timer)
    {
        if (m_timers.Contains(timer)) timer.Reset();
        else Log.Error("Timer ResetTimer error: dont exist timer " + timer);
    }

    public static void ResetTimer(string timerName) => Named(timerName).ForEach(ResetTimer);

    public static bool GetIsExistTimer(string timerName) => Named(timerName).Count > 0;

    /// <summary>
    /// Names need not be unique; the timer that was added first wins.
    /// </summary>
    public static TimerEvent GetTimer(string timerName) =>
        Named(timerName).FirstOrDefault() ?? throw new KeyNotFoundException($"Get Timer  Exception not find ->{timerName}<-");

    private static List<TimerEvent> Named(string timerName) => m_timers.FindAll(timer => timer.m_timerName == timerName);

    private static void Update()
    {
        for (next = 0; next < m_timers.Count;)
        {
            // The position moves on before the callback can run, so Remove can tell timers already
            // visited from those still to come.
            var timer = m_timers[next++];
            timer.Advance();
            // The callback may have removed the timer already, which Remove tolerates.
            if (timer.m_isDone) Remove(timer);
        }
    }

    private static void Remove(TimerEvent timer)
    {
        var index = m_timers.IndexOf(timer);
        if (index < 0) return;
        m_timers.RemoveAt(index);
        // Take timers A, B and C, with B running and next at 2. If B destroys A, C slides to index
        // 1 and next must follow, or C would miss this tick. If B destroys C at index 2, next
        // stays.
        if (index < next) next--;
    }
}
