/*
 * Draws one map button in one of three looks and opens its level's start window on a tap. Create
 * builds the nodes; Show then sets the number, look and stars, and can be called again when
 * progress changes.
 */
namespace Brenlo.Screens;

/// <summary>One level on a map: passed and showing its stars, the next to play, or locked.</summary>
public sealed class LevelButton : Component
{
    internal const string srBtnlocked = "Map/level_locked";
    internal const string srBtnUnlocked = "Map/level_open";
    private const string srBtnCurrent = "Map/level_current";
    private const string srStarGray = "Icon/star_empty";
    private const string srStarYellow = "Icon/star";

    private static readonly Look Passed = new(srBtnUnlocked, Lettering(Ink.Blue));
    private static readonly Look Current = new(srBtnCurrent, Lettering(Ink.Red));
    private static readonly Look Locked = new(srBtnlocked, Lettering(Ink.Slate));

    /// <summary>
    /// Template fills slots 0 to 2 and Show visits the whole array, so StarCount and the pictures
    /// laid out there must agree.
    /// </summary>
    private readonly Image[] stars = new Image[Illustrations.StarCount];
    private Node starArc = null!;
    private Image face = null!;
    private Button button = null!;
    private Text number = null!;
    private int level;

    private sealed record Look(string Picture, TextStyle Style);

    public static LevelButton Create(string name) => Template(new LevelButton(), name).Require<LevelButton>();

    public void Show(int shownLevel, int passedLevels)
    {
        level = shownLevel;
        var isPassed = level <= passedLevels;
        // With 7 levels passed, level 7 is Passed, 8 is Current and 9 is Locked.
        var look = isPassed ? Passed : level == passedLevels + 1 ? Current : Locked;
        face.Picture = Resources.Picture(look.Picture);
        number.Value = $"{level}";
        number.Style = look.Style;
        button.Interactable = look != Locked;

        // Two earned stars turn indexes 0 and 1 yellow and leave index 2 grey.
        var earned = isPassed ? MapData.Instance.GetLevelStar(level) : 0;
        starArc.Active = isPassed;
        foreach (var (index, star) in stars.Index())
        {
            star.Node.Active = isPassed;
            star.Picture = Resources.Picture(index < earned ? srStarYellow : srStarGray);
        }
    }

    /// <summary>
    /// The level is read at the tap, so Show can change it without a new handler.
    /// </summary>
    protected override void OnCreated() => button.SetHandler(() => LevelMapManager.PlayLevel(level));

    private static TextStyle Lettering(Color outline) => TextStyle.Outlined(54, outline);

    /// <summary>
    /// The button is stored before With(self) attaches the component, so OnCreated finds it set;
    /// the label and stars are assigned only after that.
    /// </summary>
    private static Node Template(LevelButton self, string name) =>
        Pic(srBtnlocked).As(out self.face).AsButton(name).As(out self.button).With(self).With(
            Label(out self.number, Locked.Style, 108).Named("Text").At(0, 2),
            Pic("Map/star_arc").At(0, 78).As(out self.starArc),
            Pic(null, 54).Named("star1").At(-49, 68).Rotated(20).As(out self.stars[0]),
            Pic(null, 62).Named("star2").At(0, 88).As(out self.stars[1]),
            Pic(null, 54).Named("star3").At(49, 68).Rotated(-20).As(out self.stars[2]));
}
