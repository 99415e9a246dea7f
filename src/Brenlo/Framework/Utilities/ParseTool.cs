/*
 * Turns saved or table text into numbers, string lists, vectors and colours, in the invariant
 * culture so that a decimal point reads the same on every machine. Malformed numbers throw.
 */
using System.Globalization;

namespace Brenlo.Framework;

/// <summary>Reads the values that records and tables hold as text.</summary>
public static class ParseTool
{
    public static int String2Int(string value) => int.Parse(value, CultureInfo.InvariantCulture);

    public static float String2Float(string value) => float.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// The listed empty markers give an empty array, where Split would give one element. Blank
    /// items inside a list are kept: "a||b" gives three.
    /// </summary>
    public static string[] String2StringArray(string? value) =>
        value is null or "" or "null" or "Null" or "NULL" or "None" ? [] : value.Split('|');

    public static Vector2 String2Vector2(string value) => new(Components(value, 2, nameof(Vector2)));

    public static Vector3 String2Vector3(string value) => new(Components(value, 3, nameof(Vector3)));

    public static Color String2Color(string value)
    {
        var channels = Components(value, 4, nameof(Color));
        return new Color(channels[0], channels[1], channels[2], channels[3]);
    }

    /// <summary>Tables separate components with commas, records with bars.</summary>
    private static float[] Components(string value, int count, string kind)
    {
        var parts = value.Split(',', '|');
        var numbers = new float[count];
        for (var i = 0; i < count; i++)
        {
            // Too few parts throw just as an unreadable one does, while surplus parts are ignored:
            // "1,2,3" read as a Vector2 gives (1, 2).
            if (i >= parts.Length || !float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]))
                throw new FormatException($"Parse{kind}: Don't convert value to {kind} value:{value}");
        }
        return numbers;
    }
}
