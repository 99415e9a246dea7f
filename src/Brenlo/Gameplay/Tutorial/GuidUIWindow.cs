/*
 * Fills the window for the selected level when it opens. Both buttons only dismiss it; the
 * tutorial is told from ExitAnim instead, so that either way of closing goes on to the lesson or
 * opens the controls.
 */
namespace Brenlo.Gameplay;

/// <summary>Shows what a level's new element does, in a picture and a sentence. The tutorial goes on when it closes.</summary>
public sealed partial class GuidUIWindow : UIWindowBase
{
    private const string Pictures = "gamescene/guid/guidimg/guide_bubble_level";

    private Text guidText = null!;
    private Image guidImg = null!;
    private Text NextText = null!;
    private Text Titletext = null!;

    private static int Level => LevelManager.Instance.GetNowSelectLevel();

    public override void OnOpen()
    {
        AddOnClickListener("CloseButton", CloseButton);
        AddOnClickListener("NextButton", NextClick);
        // A fake build first looks for level 1's own picture and falls back to the usual one when
        // it is not found.
        var plain = Level == 1 && ZolvoAppEnvironment.isFake ? Resources.FindPicture($"{Pictures}1_fake") : null;
        guidImg.Picture = plain ?? Resources.FindPicture($"{Pictures}{Level}");
        InitLanguage();
    }

    public override IEnumerator<Wait> ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, params object[] objs)
    {
        // ExitAnim is not an iterator itself, so this runs as soon as it is called, before the
        // first step of the animation that it returns.
        GameGuid.Instance?.CloseWindow();
        return base.ExitAnim(l_animComplete, l_callBack, objs);
    }

    private void InitLanguage()
    {
        guidText.Value = string.Join('\n', Lessons.TextOf(Level));
        Titletext.Value = GameEntry.Caption("GuideMaxTitle");
        NextText.Value = GameEntry.Caption("GuideMaxNext");
    }

    private void CloseButton() => Dismiss();

    private void NextClick() => Dismiss();
}
