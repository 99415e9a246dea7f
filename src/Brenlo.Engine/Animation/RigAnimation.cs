/*
 * Turns the keyframes of a JSON animation into bone poses. The constructor files the tracks under
 * bone indices, and Pose then samples one bone's tracks at a given time, keeping no state between
 * calls, so times may be asked for in any order. The result is relative to the parent; the caller
 * combines it with the parent's finished pose through Under.
 */
using System.Collections.Immutable;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Brenlo.Engine;

/// <summary>A bone at one moment, relative to its parent.</summary>
internal readonly record struct BonePose(Matrix3x2 Transform, float Alpha, string? Picture)
{
    /// <summary>
    /// The child's matrix stands on the left because points meet it first, then the parent's. Alpha
    /// multiplies, so a parent at 0 hides its children too.
    /// </summary>
    public BonePose Under(in BonePose parent) => new(Transform * parent.Transform, Alpha * parent.Alpha, Picture);
}

/// <summary>The keyframes and events of one animation.</summary>
public sealed class RigAnimation
{
    private readonly Dictionary<int, Tracks> tracksByBone;

    internal RigAnimation(string name, JsonElement json, RigData rig)
    {
        Name = name;
        Duration = json.Number("duration") is > 0 and var duration
            ? duration
            : throw new FormatException($"'{name}' has no duration");
        Events = json.List("events", entry => (entry[0].GetSingle(), entry[1].GetString()!)) ?? [];
        // IndexOf throws for a bone the rig lacks, so the rig's bones must be read before its
        // animations.
        tracksByBone = json.Entries("tracks").ToDictionary(bone => rig.IndexOf(bone.Name), bone => new Tracks(bone.Value));
    }

    public string Name { get; }

    public float Duration { get; }

    internal (float Time, string Name)[] Events { get; }

    internal IEnumerable<string?> Pictures => tracksByBone.Values.SelectMany(tracks => tracks.Pictures).Select(key => key.Path);

    /// <summary>Poses a bone; without an animation it is at rest.</summary>
    internal static BonePose Pose(RigAnimation? animation, Bone bone, int index, float time) =>
        (animation?.tracksByBone.GetValueOrDefault(index) ?? Tracks.None).Pose(bone, time);

    private readonly record struct Keyframe(float Time, float Value, Ease Ease);

    private sealed class Tracks
    {
        public static readonly Tracks None = new(JsonElement.Parse("{}"));

        private readonly ImmutableArray<Keyframe> x, y, rotation, scale, scaleX, scaleY, alpha;

        public Tracks(JsonElement json)
        {
            (x, y, rotation, alpha) = (Keys("x"), Keys("y"), Keys("rotation"), Keys("alpha"));
            (scale, scaleX, scaleY) = (Keys("scale"), Keys("scaleX"), Keys("scaleY"));
            Pictures = ImmutableCollectionsMarshal.AsImmutableArray(
                json.List("picture", key => (key[0].GetSingle(), key[1].GetString())) ?? []);

            ImmutableArray<Keyframe> Keys(string name) => ImmutableCollectionsMarshal.AsImmutableArray(json.List(name, key =>
                new Keyframe(key[0].GetSingle(), key[1].GetSingle(),
                    key.GetArrayLength() > 2 ? Enum.Parse<Ease>(key[2].GetString()!, ignoreCase: true) : Ease.InOutSine)) ?? []);
        }

        public ImmutableArray<(float Time, string? Path)> Pictures { get; }

        public BonePose Pose(Bone bone, float time)
        {
            var stretch = new Vector2(Sample(scaleX, time, 1), Sample(scaleY, time, 1)) * Sample(scale, time, 1);
            var transform = Matrix3x2.CreateScale(bone.Scale * stretch)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(bone.Rotation + Sample(rotation, time, 0)));
            // Set after scale and rotation are combined, so neither of them moves the bone's own
            // offset.
            transform.Translation = bone.Position + new Vector2(Sample(x, time, 0), Sample(y, time, 0));

            var picture = bone.Picture;
            foreach (var key in Pictures)
            {
                // The last key in the list whose time has come wins, with no blending; a null path
                // leaves the bone without a picture.
                if (key.Time <= time) picture = key.Path;
            }
            // Alpha keys replace the resting alpha, whereas position and rotation keys add to the
            // resting values and scale keys multiply them.
            return new BonePose(transform, Sample(alpha, time, bone.Alpha), picture);
        }

        private static float Sample(ImmutableArray<Keyframe> keys, float time, float withoutKeys)
        {
            if (keys.Length == 0) return withoutKeys;
            var next = 0;
            while (next < keys.Length && keys[next].Time <= time) next++;
            if (next == 0) return keys[0].Value;
            if (next == keys.Length) return keys[^1].Value;
            var (from, to) = (keys[next - 1], keys[next]);
            // The later key's ease shapes the stretch: between keys at 1 and 3, time 1.5 gives it
            // 0.25. The divisor is above zero, since from.Time <= time < to.Time here.
            return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        }
    }
}
