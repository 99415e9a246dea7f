namespace Brenlo.Screens;

/// <summary>A free-standing next-level button: an elf hops on it, and a play sign keeps to one of its bones.</summary>
internal sealed class NextLevelButton : Component
{
    private Rig Girl = null!;
    private Node GirlImage = null!;

    public static Node Create(out Button button, out Text number)
    {
        var self = new NextLevelButton();
        return GreenButton("NextLevelButton", out number, 300, 140).As(out button).With(self).With(
            Figure("Rigs/map_marker").As(out self.Girl),
            Pic("Kit/badge_green", 56).With(Pic("Icon/arrow", 36).Rotated(-90)).As(out self.GirlImage));
    }

    protected override void LateUpdate() => ProcessGirl();

    private void ProcessGirl() => GirlImage.Position = Girl.BonePosition("play_icon");
}
