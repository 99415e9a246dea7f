/*
 * Loads a rig from JSON, optionally on top of another rig named in "basedOn". The constructor's
 * order matters: bones come before animations, which look them up by name through IndexOf, and the
 * closing picture pass needs the swaps in place. From then on a bone is addressed by its index,
 * which parents, animation tracks and the draw order share.
 */
using System.Text.Json;

namespace Brenlo.Engine;

/// <summary>The bones and animations of a rig file.</summary>
public sealed class RigData
{
    private readonly Dictionary<string, RigAnimation> animations;
    private readonly Dictionary<string, string> swaps;

    internal RigData(string path, JsonElement json)
    {
        var basis = json.String("basedOn") is { } other ? Resources.Rig(other)
            ?? throw new FormatException($"{other} does not load") : null;
        Path = path;
        swaps = new(basis?.swaps ?? [], StringComparer.OrdinalIgnoreCase);
        foreach (var swap in json.Entries("pictures")) swaps[swap.Name] = swap.Value.GetString()!;

        // The basis's bones go first and so keep their indices; its animations, reused below as
        // they are, find their bones by index. Bones are added one at a time so that ReadBone
        // finds a parent already listed; a parent that comes later in the file throws.
        Bones = [.. basis?.Bones ?? []];
        foreach (var bone in json.List("bones", bone => bone) ?? []) Bones.Add(ReadBone(bone));

        animations = new(basis?.animations ?? []);
        foreach (var animation in json.Entries("animations"))
            animations[animation.Name] = new RigAnimation(animation.Name, animation.Value, this);
        DefaultAnimation = json.String("default") ?? basis?.DefaultAnimation;

        // Loaded now, so that a missing picture is found without a window too.
        foreach (var bone in Bones) PictureOf(bone.Picture);
        foreach (var picture in animations.Values.SelectMany(animation => animation.Pictures)) PictureOf(picture);
    }

    public string Path { get; }

    public string? DefaultAnimation { get; }

    public IReadOnlyDictionary<string, RigAnimation> Animations => animations;

    /// <summary>Parents stand before their children.</summary>
    internal List<Bone> Bones { get; }

    /// <summary>
    /// Built on first use and kept, so bones added after that would be missed. The sort is stable:
    /// bones of equal order draw in list order.
    /// </summary>
    internal int[] DrawOrder => field ??= [.. Enumerable.Range(0, Bones.Count).OrderBy(index => Bones[index].Order)];

    internal int IndexOf(string bone) =>
        Bones.FindIndex(candidate => candidate.Name == bone) is >= 0 and var index
            ? index
            : throw new FormatException($"there is no bone '{bone}'");

    /// <summary>
    /// A path is swapped once, not along a chain: with a to b and b to c, asking for a gives b.
    /// </summary>
    internal Picture? PictureOf(string? path) =>
        path != null && swaps.GetValueOrDefault(path, path) is { Length: > 0 } swapped ? Resources.Picture(swapped) : null;

    private Bone ReadBone(JsonElement json) => new(
        json.String("name") ?? "",
        json.String("parent") is { } parent ? IndexOf(parent) : Bone.NoParent,
        new Vector2(json.Number("x") ?? 0, json.Number("y") ?? 0),
        json.Number("rotation") ?? 0,
        json.Pair("scale") ?? Vector2.One,
        json.Number("alpha") ?? 1,
        json.String("picture"),
        json.Pair("pivot") ?? Anchor.Center,
        Color.Parse(json.String("color") ?? "#fff"),
        json.Flag("additive") ?? false,
        json.Number("order") ?? 0);
}

/// <summary>A bone at rest.</summary>
internal sealed record Bone(
    string Name, int Parent, Vector2 Position, float Rotation, Vector2 Scale, float Alpha,
    string? Picture, Vector2 Pivot, Color Color, bool Additive, float Order)
{
    public const int NoParent = -1;
}
