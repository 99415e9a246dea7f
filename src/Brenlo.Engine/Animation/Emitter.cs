using System.Text.Json;

namespace Brenlo.Engine;

/// <summary>
/// A source of particles. Nothing is simulated: a particle is a function of its number, its age and a seed,
/// so an effect costs nothing until it is drawn.
/// </summary>
internal sealed class Emitter(JsonElement json)
{
    /// <summary>A large odd number, which gives neighbouring particles unrelated seeds.</summary>
    private const uint ParticleStride = 0x632BE5AB;

    private readonly Picture?[] pictures = Array.ConvertAll(
        json.List("pictures", picture => picture.GetString()!)
        ?? [json.String("picture") ?? throw new FormatException("an emitter has no picture")],
        Resources.Picture);

    /// <summary>Null stands for the effect's tint.</summary>
    private readonly Color?[] colors =
        json.List<Color?>("colors", color => color.ValueEquals("tint") ? null : Color.Parse(color.GetString()!)) ?? [Color.White];

    private readonly int count = (int)(json.Number("count") ?? 1);
    private readonly float rate = json.Number("rate") ?? 0;
    private readonly float delay = json.Number("delay") ?? 0;
    private readonly float duration = json.Number("duration") ?? 0;
    private readonly float drag = json.Number("drag") ?? 0;
    private readonly float gravity = json.Number("gravity") ?? 0;
    private readonly float? height = json.Number("height");
    private readonly Vector2 life = json.Pair("life") ?? new Vector2(0.5f);
    private readonly Vector2 at = json.Pair("at") ?? default;
    private readonly Vector2 area = json.Pair("area") ?? default;
    private readonly Vector2 sweep = json.Pair("sweep") ?? default;
    private readonly Vector2 angle = json.Pair("angle") ?? new Vector2(0, 360);
    private readonly Vector2 radius = json.Pair("radius") ?? default;
    private readonly Vector2 speed = json.Pair("speed") ?? default;
    private readonly Vector2? size = json.Pair("size");
    private readonly Vector2 rotation = json.Pair("rotation") ?? default;
    private readonly Vector2 spin = json.Pair("spin") ?? default;
    private readonly float[] sizeOverLife = Curve(json, "sizeOverLife") ?? [1];
    private readonly float[] widthOverLife = Curve(json, "widthOverLife") ?? [1];
    private readonly float[] heightOverLife = Curve(json, "heightOverLife") ?? [1];
    private readonly float[] alphaOverLife = Curve(json, "alphaOverLife") ?? [1, 1, 0];
    private readonly bool even = json.Flag("even") ?? false;
    private readonly bool align = json.Flag("align") ?? false;
    private readonly bool additive = json.Flag("additive") ?? false;

    public bool Trails { get; } = json.Flag("trail") ?? false;

    public float EndTime => rate > 0 && duration <= 0 ? float.PositiveInfinity : delay + duration + life.Y;

    /// <summary>The most particles that are alive at once.</summary>
    public int Capacity => rate > 0 ? (int)(rate * life.Y) + 2 : Math.Max(count, 1);

    /// <summary>The numbers of the particles that may be alive at a time, from the first to one past the last.</summary>
    public (int First, int End) AliveAt(float time)
    {
        if (time < delay || time > EndTime) return default;
        if (rate <= 0) return (0, duration > 0 ? Math.Min(count, (int)((time - delay) / duration * (count - 1)) + 1) : count);
        var emitting = duration > 0 ? MathF.Min(time - delay, duration) : time - delay;
        return (Math.Max(0, (int)((time - delay - life.Y) * rate)), (int)(emitting * rate) + 1);
    }

    public float BirthOf(int number) => delay + (rate > 0 ? number / rate : duration * PlaceInBurst(number));

    /// <summary>Announces each of its pictures at the largest size that a particle may reach.</summary>
    public void Announce(DrawList list, in Matrix3x2 toScreen)
    {
        list.Transform = toScreen;
        foreach (var picture in pictures)
        {
            if (picture == null) continue;
            var width = size?.Y ?? picture.Size.X;
            list.Announce(picture, new Vector2(width, height ?? width * picture.Size.Y / picture.Size.X) * sizeOverLife.Max());
        }
    }

    public void Draw(DrawList list, in Matrix3x2 toScreen, int number, float time, uint seed, Color tint, Color color)
    {
        var dice = new Dice(seed + (uint)number * ParticleStride);
        var age = time - BirthOf(number);
        var lived = age / dice.Within(life);
        if (lived is < 0 or >= 1 || dice.Pick(pictures) is not { } picture) return;

        var heading = even && rate <= 0 ? EvenHeading(number) : dice.Within(angle);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(heading));
        var direction = new Vector2(cos, sin);
        var origin = at + sweep * PlaceInBurst(number)
            + area * new Vector2(dice.Next() - 0.5f, dice.Next() - 0.5f)
            + direction * dice.Within(radius);

        // Motion under drag and gravity in closed form: how far a unit of speed, and a unit of acceleration, have carried it.
        var coasted = drag > 0 ? (1 - MathF.Exp(-drag * age)) / drag : age;
        var fallen = drag > 0 ? (age - coasted) / drag : age * age / 2;
        var position = origin + direction * dice.Within(speed) * coasted + Vector2.UnitY * gravity * fallen;

        var width = size is { } range ? dice.Within(range) : picture.Size.X;
        var extent = new Vector2(width, height ?? width * picture.Size.Y / picture.Size.X)
            * new Vector2(Sample(widthOverLife, lived), Sample(heightOverLife, lived)) * Sample(sizeOverLife, lived);
        var turn = dice.Within(rotation) + dice.Within(spin) * age + (align ? heading : 0);

        list.Transform = Matrix3x2.CreateRotation(float.DegreesToRadians(turn))
            * Matrix3x2.CreateTranslation(position)
            * toScreen;
        var shade = ((dice.Pick(colors) ?? tint) * color).Faded(Sample(alphaOverLife, lived));
        list.Add(picture, Rect.Around(Vector2.Zero, Vector2.Abs(extent)), shade, additive);
    }

    private float PlaceInBurst(int number) => rate <= 0 && count > 1 ? (float)number / (count - 1) : 0;

    /// <summary>A full circle leaves out its end, which would fall on its start.</summary>
    private float EvenHeading(int number) =>
        float.Lerp(angle.X, angle.Y, angle.Y - angle.X >= 360 ? (float)number / count : PlaceInBurst(number));

    private static float[]? Curve(JsonElement json, string name) =>
        json.List(name, value => value.GetSingle()) is [_, ..] values ? values : null;

    private static float Sample(float[] curve, float fraction)
    {
        var place = fraction * (curve.Length - 1);
        var index = (int)place;
        return float.Lerp(curve[index], curve[Math.Min(index + 1, curve.Length - 1)], place - index);
    }

    /// <summary>A particle's own repeatable random numbers: a counter, hashed by shifts and multiplications.</summary>
    private struct Dice(uint state)
    {
        public float Next()
        {
            var bits = state += 0x9E3779B9;
            bits = (bits ^ bits >> 16) * 0x21F0AAAD;
            bits = (bits ^ bits >> 15) * 0x735A2D97;
            return (bits >> 8) / (float)(1 << 24);
        }

        public float Within(Vector2 range) => float.Lerp(range.X, range.Y, Next());

        public T Pick<T>(T[] items) => items[(int)(Next() * items.Length)];
    }
}
