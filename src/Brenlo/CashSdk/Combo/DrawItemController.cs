/*
 * Builds one prize's card, with the prize's name choosing both picture and phrase. The number and
 * the draw button only write to the log.
 */
namespace ZolvoCombo.Scripts;

/// <summary>One prize's card on the draw page.</summary>
public sealed class DrawItemController : Component
{
    public int rewardNumber
    {
        get;
        set
        {
            // DrawController sets the number before it calls Template, so SetContent cannot count
            // on the card's nodes.
            field = value;
            SetContent();
        }
    }

    public void SetContent() => Log.Info($"设置奖品卡片信息 {rewardNumber}");

    internal Node Template(DrawItemConfig prize) =>
        Card(720, 168,
            Pic($"Cash/{prize.name}", 120).At(-280, 4),
            Label(Phrases.Get($"cash/{prize.name}"), TextStyle.Heading.Sized(46).Left, 340).At(-36, 4),
            GreenButton("DrawButton", Phrases.Get("cash/draw"), 186, 100).At(246, 4).OnTap(Draw)).With(this);

    private static void Draw() => Log.Info("点击抽奖按钮");
}
