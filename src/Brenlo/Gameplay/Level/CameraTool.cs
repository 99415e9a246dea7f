namespace Brenlo.Gameplay;

/// <summary>Shakes any object about its place, less and less.</summary>
public static class CameraTool
{
    /// <summary>Seconds from one jolt to the next.</summary>
    private const float decay = 0.01f;

    /// <param name="intensity">The first jolt's reach, in units.</param>
    /// <param name="time">How long a shake of intensity 1 lasts.</param>
    public static void shake(Node ts, float intensity, float time)
    {
        var oldpos = ts.WorldPosition;
        var duration = intensity * time;
        var nwintensity = decay / intensity / time * 0.2f;
        var dctime = 0f;
        TimerEvent? te = null;
        te = Timer.CallBackOfIntervalTimer(decay, _ =>
        {
            var isOver = ts.IsDestroyed || dctime > duration;
            ts.OrNull()?.WorldPosition = isOver ? oldpos : oldpos + InsideUnitSphere() * intensity;
            if (isOver) Timer.DestroyTimer(te!);
            intensity -= nwintensity;
            dctime += decay;
        });
    }

    /// <summary>A point drawn evenly from inside the ball of radius 1, seen along the view axis.</summary>
    private static Vector2 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
            if (point.LengthSquared() <= 1) return new Vector2(point.X, point.Y);
        }
    }
}
