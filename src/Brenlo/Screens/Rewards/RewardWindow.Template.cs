/*
 * Builds the reward window's stage, the icon and burst made for each reward, and the picture that
 * fades once the window has closed. Stage serves both the window and that picture, so the two
 * match.
 */
namespace Brenlo.Screens;

public sealed partial class RewardWindow
{
    private const string IconTemplate = "Reward/RewardObj";
    private const string BurstTemplate = "Reward/jiangli_tongyong";
    /// <summary>
    /// Shared by the window and Afterimage, so the backdrop does not change when one replaces the
    /// other.
    /// </summary>
    private const string Scenery = "glade";

    /// <summary>The whole content is enlarged as far as a row of four icons allows.</summary>
    private const float Zoom = 1.35f;

    [WindowTemplate]
    private static Node Template(RewardWindow window) =>
        StagedWindow(window, UIType.PopUp, Scenery, Stage().As(out window.stage)).Do(_ => window.m_uiRoot.SetScale(Zoom));

    /// <summary>
    /// CreateIcon sets the picture and finds the amount's label by the name "Text".
    /// </summary>
    [Template(IconTemplate)]
    private static Node Icon() => Pic(null, 290).With(Label("", TextStyle.Prize, 270).Named("Text").At(0, -140));

    [Template(BurstTemplate)]
    private static Node Burst() => Fx(BurstTemplate);

    private static Node Stage() =>
        Group(
            Pic("Reward/stage").Scaled(0.85f).At(0, -190),
            Rays(620).At(0, 170),
            Fx("FX/UI/sparkle").Scaled(2).At(0, 140),
            Elf("cheer").At(0, -310),
            Group(Ribbon(Phrases.Get("meta/reward"))).Scaled(0.68f).At(0, 440));

    /// <summary>
    /// Stands outside the window, beyond the reach of m_uiRoot's scale, so it applies Zoom itself.
    /// </summary>
    private static Node Afterimage() => Group(Pic($"Backdrops/{Scenery}"), Stage().Scaled(Zoom));
}
