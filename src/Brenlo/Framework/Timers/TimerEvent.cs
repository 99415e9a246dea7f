namespace Brenlo.Framework;

public delegate void TimerCallBack(params object[] l_objs);

/// <summary>One timer of <see cref="Timer"/>; keep it to cancel it.</summary>
public sealed class TimerEvent
{
    /// <summary>The repeat count of a timer that runs until it is destroyed; that of a one-shot timer is 0.</summary>
    public const int Endless = -1;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string m_timerName { get => field ?? GetHashCode().ToString(); init; }

    public int m_repeatCount { get; init; }

    public int m_currentRepeat { get; private set; }

    public bool m_isIgnoreTimeScale { get; init; }

    public TimerCallBack? m_callBack { get; init; }

    public object[] m_objs { get; init; } = [];

    /// <summary>The delay or interval, in seconds.</summary>
    public float m_timerSpace { get; init; }

    /// <summary>The seconds counted in this cycle.</summary>
    public float m_currentTimer { get; private set; }

    public bool m_isDone { get; private set; }

    public void CallBackTimer() => Log.Guard(this, static timer => timer.m_callBack?.Invoke(timer.m_objs));

    public override string ToString() => m_timerName;

    internal void Reset()
    {
        m_currentTimer = 0;
        m_currentRepeat = 0;
    }

    internal void Advance()
    {
        m_currentTimer += m_isIgnoreTimeScale ? Time.Step : Time.Delta;
        if (m_currentTimer + Time.Tolerance < m_timerSpace) return;

        CallBackTimer();
        m_currentTimer = 0;
        if (m_repeatCount > 0) m_currentRepeat++;
        m_isDone = m_repeatCount != Endless && m_currentRepeat >= m_repeatCount;
    }
}
