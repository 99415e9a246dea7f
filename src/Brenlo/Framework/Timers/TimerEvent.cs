namespace Brenlo.Framework;

public delegate void TimerCallBack(params object[] l_objs);

/// <summary>One timer of <see cref="Timer"/>; keep it to cancel it.</summary>
public sealed class TimerEvent(float timerSpace, bool isIgnoreTimeScale, int repeatCount, string? name, TimerCallBack? callBack, object[] objs)
{
    public const int Endless = -1;

    public string m_timerName => name ?? GetHashCode().ToString();

    public int m_repeatCount { get; } = repeatCount;

    public int m_currentRepeat { get; private set; }

    public float m_timerSpace { get; } = timerSpace;

    public float m_currentTimer { get; private set; }

    public bool m_isDone { get; private set; }

    public void CallBackTimer() => Log.Guard((callBack, objs), static call => call.callBack?.Invoke(call.objs));

    public override string ToString() => m_timerName;

    internal void Reset() => (m_currentTimer, m_currentRepeat) = (0, 0);

    internal void Advance()
    {
        m_currentTimer += isIgnoreTimeScale ? Time.Step : Time.Delta;
        if (m_currentTimer + Time.Tolerance < m_timerSpace) return;

        CallBackTimer();
        m_currentTimer = 0;
        if (m_repeatCount > 0) m_currentRepeat++;
        m_isDone = m_repeatCount != Endless && m_currentRepeat >= m_repeatCount;
    }
}
