using System.Globalization;

namespace Brenlo.Framework;

/// <summary>The text forms in which values are saved. <see cref="ParseTool"/> reads them back.</summary>
public static class ExpandMethod
{
    public static string ToSaveString(this float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string ToSaveString(this Vector2 value) => Join(value.X, value.Y);

    public static string ToSaveString(this Vector3 value) => Join(value.X, value.Y, value.Z);

    public static string ToSaveString(this Color value) => Join(value.R, value.G, value.B, value.A);

    public static string ToSaveString(this IEnumerable<string> items) => string.Join('|', items);

    /// <summary>Sets the local scale of a node and, with <paramref name="recursion"/>, of every node below it.</summary>
    public static void SetScale(this Node tr, Vector2 scale, bool recursion)
    {
        foreach (var node in recursion ? tr.Subtree() : [tr]) node.Scale = scale;
    }

    private static string Join(params float[] numbers) => numbers.Select(ToSaveString).ToSaveString();
}
