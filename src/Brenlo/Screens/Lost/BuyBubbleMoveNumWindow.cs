/*
 * Leads out of a level without moves in one of two ways. A rewarded video adds moves to the
 * running game and closes the window; the close button opens RetryWindow instead, where the streak
 * ends.
 */
namespace Brenlo.Screens;

/// <summary>Out of moves: offers a few more for a rewarded video.</summary>
public sealed partial class BuyBubbleMoveNumWindow : UIWindowBase
{
    private const int MovesForVideo = 5;

    private Text Title = null!;

    public static BuyBubbleMoveNumWindow? Instance { get => field.OrNull(); private set; }

    public override void OnOpen()
    {
        AudioPlayManager.PlaySFX2D("outofbubbles");
        AddOnClickListener("CloseButton", CloseButton);
        AddOnClickListener("FreeVideoButton", payAdsBubble);
        InitUI();
        Title.Value = GameEntry.Caption("BuyBubbleTtitle");
    }

    public void InitUI() => Instance = this;

    private void payAdsBubble() => RewardedVideo.Ask("click_buyBubbleMoveNum", () =>
    {
        // A late or repeated answer finds the offer gone.
        if (UIManager.IsOpen(this)) WatchVideoBack();
    });

    private void WatchVideoBack()
    {
        // Without a game scene no moves are added, yet the window still closes.
        GameScene.Instance?.BuyMoveCallBack(MovesForVideo);
        Dismiss();
    }

    private void CloseButton()
    {
        UIManager.OpenUIWindow<RetryWindow>();
        Dismiss();
    }
}
