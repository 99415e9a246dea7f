namespace Brenlo.Engine;

/// <summary>Game time, which passes in fixed steps.</summary>
public static class Time
{
    public const int FrameRate = 60;

    /// <summary>The length of a frame in real seconds.</summary>
    public const float Step = 1f / FrameRate;

    /// <summary>Absorbs the rounding of summed steps, so that a wait of whole frames ends on its frame.</summary>
    public const float Tolerance = 1e-4f;

    /// <summary>Game seconds to a real second.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The length of this frame in game seconds.</summary>
    public static float Delta => Step * Scale;

    /// <summary>Game seconds since launch.</summary>
    public static double Now { get; private set; }

    /// <summary>Real seconds since launch, counted in frames.</summary>
    public static double Unscaled => (double)Frame / FrameRate;

    public static long Frame { get; private set; }

    internal static void Reset() => (Scale, Now, Frame) = (1, 0, 0);

    internal static void Advance()
    {
        Frame++;
        Now += (double)Scale / FrameRate;
    }
}
