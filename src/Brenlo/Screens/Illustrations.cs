namespace Brenlo.Screens;

/// <summary>The pieces of illustration that the windows around a level share.</summary>
internal static class Illustrations
{
    public const int StarCount = 3;

    /// <summary>A framed landscape, 780 x 440, with what stands in it.</summary>
    public static Node Landscape(string name, params IEnumerable<Node> actors) => Pic("LevelWindows/" + name).With(actors);

    /// <summary>A level's three stars side by side, the middle one larger and higher.</summary>
    public static Node StarArc(Func<int, Node> star) =>
        Group(
            Group(star(0)).At(-235, -22).Rotated(14).Scaled(0.8f),
            Group(star(1)).At(0, 18),
            Group(star(2)).At(235, -22).Rotated(-14).Scaled(0.8f));

    public static Node Star() => Pic("Icon/star", 240);

    public static Node EmptyStar() => Pic("Icon/star_empty", 240);

    /// <summary>The line that asks for a tap anywhere.</summary>
    public static Node TapHint(out Text hint) => Label(out hint, TextStyle.Number.Sized(56), 800).Pulsing();
}
