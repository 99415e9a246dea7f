/*
 * Lists the prizes that DrawSystem reads. PagesController reuses the living page or instantiates
 * the template, then calls Show, which fills the list the first time only. Template has to run
 * before that, because it supplies the container for the cards.
 */
namespace ZolvoCombo.Scripts;

/// <summary>The combo layer's prize draw page: a preview that lists prizes. Its buttons only write to the log.</summary>
public sealed class DrawController : CashPopup
{
    private Node itemsContanier = null!;
    private bool itemSet;

    public static DrawController? instance { get => field.OrNull(); private set; }

    public void Show()
    {
        Appear();
        SetContent();
    }

    public void Hide() => Disappear();

    protected override void OnCreated() => instance = this;

    private static void ShowRecord() => Log.Info("显示抽奖记录");

    private static void ShowRules() => Log.Info("显示抽奖规则");

    private void SetContent()
    {
        // Cards are added to the container, not replaced, so a second pass would list each prize
        // twice.
        if (itemSet) return;
        // Index counts from 0, so the first prize gets rewardNumber 0.
        foreach (var (number, prize) in DrawSystem.GetDrawConfig().Index())
            itemsContanier.With(new DrawItemController { rewardNumber = number }.Template(prize));
        Log.Info("更新UI");
        // Set last, so that if reading the prizes throws, the next Show tries again.
        itemSet = true;
    }

    [Template("Prefabs/DrawCanvas")]
    private static Node Template(DrawController page) =>
        page.Frame(CashOrder.Page, Dialog(1080,
            Ribbon(Phrases.Get("cash/draw_title")),
            Column(10).At(0, 110).As(out page.itemsContanier),
            Label(Phrases.Get("cash/draw_notice"), TextStyle.Body, 760, 110).At(0, -230),
            Row(30,
                BlueButton("RecordButton", Phrases.Get("cash/draw_record"), 340, 116).OnTap(ShowRecord),
                BlueButton("RulesButton", Phrases.Get("cash/draw_rules"), 340, 116).OnTap(ShowRules)).At(0, -370),
            CloseCross().OnTap(page.Hide)));
}
