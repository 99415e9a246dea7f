namespace Brenlo.Engine;

/// <summary>Plays an effect file, from its start whenever its node is enabled.</summary>
public sealed class Effect : Graphic
{
    // Large odd numbers, which give neighbouring plays and emitters unrelated seeds.
    private const uint PlayStride = 0x85EBCA6B;
    private const uint EmitterStride = 0xC2B2AE35;

    private static uint effectsPlayed;

    private readonly EffectData? data;
    private readonly Rig? rig;
    private Trail?[] trails = [];
    private double startTime;
    private uint seed;

    private Effect(EffectData? data, Rig? rig) => (this.data, this.rig) = (data, rig);

    /// <summary>
    /// A loose node that plays the effect at a path. It carries a <see cref="Rig"/> too when the effect names one.
    /// </summary>
    public static Node Build(string path, float pixelsPerUnit = 1)
    {
        var data = Resources.Effect(path);
        var node = new Node(Path.GetFileName(path)) { SortingOrder = data?.Order };
        var rig = data?.Rig is { } rigPath ? node.Add(new Rig(rigPath) { PixelsPerUnit = pixelsPerUnit }) : null;
        return node.With(new Effect(data, rig) { PixelsPerUnit = pixelsPerUnit });
    }

    /// <summary>A new world plays its effects with the seeds that the first world gave them.</summary>
    internal static void Reset() => effectsPlayed = 0;

    public void Restart()
    {
        startTime = Time.Now;
        seed = ++effectsPlayed * PlayStride;
        trails = [];
        if (data?.Animation is { } animation) rig?.Play(animation, data.Loop);
        else rig?.Reset();
    }

    protected override void OnEnabled() => Restart();

    protected internal override void Draw(DrawList list)
    {
        if (data == null) return;
        var toScreen = Matrix3x2.CreateScale(1 / PixelsPerUnit) * list.Transform;
        if (list.Announcing)
        {
            // Waiting hidden, it has no particles alive, but those that it will have need their pictures.
            foreach (var emitter in data.Emitters) emitter.Announce(list, toScreen);
            return;
        }

        var time = (float)(Time.Now - startTime);
        for (var index = 0; index < data.Emitters.Length; index++)
        {
            var emitter = data.Emitters[index];
            var (first, end) = emitter.AliveAt(time);
            var trail = emitter.Trails ? TrailOf(data, index) : null;
            trail?.Follow(toScreen.Translation, time, first, end);
            for (var number = first; number < end; number++)
            {
                var source = trail == null ? toScreen : toScreen with { Translation = trail.BirthplaceOf(number) };
                emitter.Draw(list, source, number, time, seed + (uint)index * EmitterStride, data.Tint, Color);
            }
        }
    }

    private Trail TrailOf(EffectData effect, int index)
    {
        if (trails.Length == 0) trails = new Trail?[effect.Emitters.Length];
        return trails[index] ??= new Trail(effect.Emitters[index]);
    }

    /// <summary>Remembers where on the screen an emitter's living particles were born.</summary>
    private sealed class Trail(Emitter emitter)
    {
        private readonly Vector2[] birthplaces = new Vector2[emitter.Capacity];
        private (Vector2 Place, float Time)? last;
        private int placed;

        public Vector2 BirthplaceOf(int number) => birthplaces[number % birthplaces.Length];

        public void Follow(Vector2 place, float time, int first, int end)
        {
            var (lastPlace, lastTime) = last ?? (place, time);
            for (placed = Math.Max(placed, first); placed < end; placed++)
            {
                var share = time > lastTime ? Math.Clamp((emitter.BirthOf(placed) - lastTime) / (time - lastTime), 0, 1) : 1;
                birthplaces[placed % birthplaces.Length] = Vector2.Lerp(lastPlace, place, share);
            }
            last = (place, time);
        }
    }
}
