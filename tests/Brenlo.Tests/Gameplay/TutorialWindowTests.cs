/*
 * Enters every level of Lessons.NewElements in turn within one running game, and checks that the
 * guide window shows the picture and text filed under that level's number and that input is
 * accepted once it closes.
 */
namespace Brenlo.Tests.Gameplay;

public sealed class TutorialWindowTests
{
    [Fact]
    public void EveryNewElementIsShownWithItsOwnPictureAndThenPlayBegins()
    {
        using var game = TestGame.OnMap(passed: 120);
        foreach (var level in Lessons.NewElements)
        {
            Prefs.BounceRateUs = 1;
            LevelManager.Instance.SetNowSelectLevel(level);
            GameEntry.ChangeScene(GameEntry.GameScene);
            game.Until(nameof(GuidUIWindow));
            var picture = Resources.Picture($"gamescene/guid/guidimg/guide_bubble_level{level}");
            Assert.Contains(UIManager.GetUI<GuidUIWindow>()!.Node.GetAllInChildren<Image>(), image => image.Picture == picture);
            Assert.Contains(DataGuidEN.Instance.GetContentByKeyAndType($"level{level}", GuidType.text1), game.Texts);

            // Even levels leave by the next button and odd ones by the close button.
            game.Tap(level % 2 == 0 ? "NextButton" : "GuidUIWindow/CloseButton");
            game.Settle();
            Assert.True(GameScene.Instance!.TakesInput);
        }
    }
}
