/*
 * Builds one place of the opened chest and reveals its reward. The faded star lies outside the
 * card, so Hide leaves it visible as the empty place. ChestUIWindow hides the boxes when the
 * opening starts, then calls Show and Fill together for one box after another.
 */
namespace Brenlo.Screens;

/// <summary>One of the six places of an opened chest: empty at first, then a card with a reward.</summary>
internal sealed class ChestBox
{
    private const float BounceSeconds = 0.15f;

    private Node card = null!;
    private Image BoxImage = null!;
    private Text BoxText = null!, BoxNum = null!;

    /// <param name="light">The flash with which the box opens.</param>
    public Node Template(out Node light) =>
        Sheet(240, 256,
            Pic("Icon/star_empty", 100).Faded(0.25f),
            Pic("Kit/card_gold", 244, 260).As(out card).With(
                Fx("Reward/jiangli_tongyong").As(out light),
                Pic(null, 0).Named("BoxImage").As(out BoxImage).At(0, 8),
                Label(out BoxText, TextStyle.Heading.Sized(34), 200).Named("BoxText").At(0, 96),
                Label(out BoxNum, TextStyle.Prize.Sized(54), 200).Named("BoxNum").At(0, -78)));

    public void Hide() => card.Active = false;

    public void Show()
    {
        card.Active = true;
        // Starts from nothing, overshoots and swings back, and ends at 1 so that the card keeps
        // its laid-out size.
        card.Scaled(0).ScaleThrough(BounceSeconds, 1.2f, 0.8f, 1.1f, 1);
    }

    public void Fill(RewardType reward)
    {
        // Gold and unlimited lives have pictures of their own; for the rest, the type number
        // completes the icon's name.
        var (picture, scale, label) = reward.type switch
        {
            RewardType.Gold => ("ShopImage/ShopBG_8", 0.8f, "meta/coins"),
            RewardType.UnlimitedHour => ("Reward/Max_signin_icon_9", 0.7f, "meta/lives"),
            _ => ($"ShopImage/ShopIcon_{reward.type}", 1.5f, "meta/props"),
        };
        BoxImage.Picture = Resources.Picture(picture);
        // The template gives the image a size of 0, so it takes its size from the picture, which
        // must be set first.
        BoxImage.SetNativeSize();
        BoxImage.Node.SetScale(scale);
        BoxText.Value = Phrases.Get(label);
        BoxNum.Value = reward.AmountText;
    }
}
