/*
 * Finds the face that draws a character: one of the game's two in the preferred order, else one
 * that the system matches. Word asks for a face at each text element and shapes neighbours of the
 * same face together. Answers are kept for the life of the process, in maps that several threads
 * may use at once.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Brenlo.Desktop;

/// <summary>The game's two faces, and the system's for any character that both lack.</summary>
internal static class Typefaces
{
    [SharedAcrossLaunches("The game's fonts are opened once for the process.")]
    private static readonly Typeface? Rounded = Open("Baloo2_800ExtraBold.ttf") is { } face ? new Typeface(face) : null;
    [SharedAcrossLaunches("The game's fonts are opened once for the process.")]
    private static readonly Typeface? Chinese =
        Open("ZCOOLKuaiLe_400Regular.ttf") is { } face ? new Typeface(face, '国', thickening: 0.7f) : null;

    /// <summary>
    /// The preference is part of the key, because a character that both faces hold goes to the
    /// preferred one.
    /// </summary>
    [SharedAcrossLaunches("Which face draws a character is the same in every launch.")]
    private static readonly ConcurrentDictionary<(int, FontFace), Typeface> ByCharacter = new();

    [SharedAcrossLaunches("The system's fonts are opened once for the process.")]
    private static readonly ConcurrentDictionary<string, Typeface> SystemFaces = new();

    /// <summary>Whether the game's own faces hold a character.</summary>
    public static bool Cover(int character) => Own(character, FontFace.Rounded) is not null;

    public static Typeface For(int character, FontFace preferred) =>
        ByCharacter.GetOrAdd((character, preferred), key => Own(key.Item1, key.Item2) ?? FromSystem(key.Item1));

    private static Typeface? Own(int character, FontFace preferred)
    {
        Typeface?[] order = preferred == FontFace.Chinese ? [Chinese, Rounded] : [Rounded, Chinese];
        return order.FirstOrDefault(face => face?.Has(character) == true);
    }

    private static Typeface FromSystem(int character)
    {
        var face = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, character);
        // When the system has no match either, the rounded face stands in, though it lacks the
        // character.
        if (face is null && Rounded is not null) return Rounded;
        face ??= SKTypeface.Default;
        // One Typeface for each family name, since Word compares faces by reference: a second
        // object for the same family would split a run.
        return SystemFaces.GetOrAdd(face.FamilyName, _ => new Typeface(face));
    }

    private static SKTypeface? Open(string name) => SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", name));
}
