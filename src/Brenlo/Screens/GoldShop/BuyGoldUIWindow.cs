/*
 * Lists gold packages in a scrolling column that a button switches between a short choice and
 * every key of DataPayGold. Each switch goes through ShowRows, which destroys the old rows,
 * creates new ones and stacks them from the top with the button last. IsShowAll records which list
 * is up; it decides the next switch and whether closing has twinkles to put out.
 */
namespace Brenlo.Screens;

/// <summary>The gold shop. It lists its packages but takes no payment.</summary>
public sealed partial class BuyGoldUIWindow : ShopWindow
{
    private const float RowGap = 8;
    private const float FullListMargin = 60;
    private const float TallScreenDrop = 60;
    private const float RowFadeSeconds = 0.2f;

    private static readonly IReadOnlyList<PayGoldKey> ShortList =
        [PayGoldKey.PACKAGE699, PayGoldKey.PACKAGE299, PayGoldKey.Bubble_499_01, PayGoldKey.Bubble_099_01];

    private readonly List<Node> GoldItemList = [];
    private bool IsShowAll;

    private Node BuyGoldShow = null!, ContentH = null!;
    private Text TitleText = null!, ShowText = null!;
    private Image showArrow = null!;

    public override void OnOpen()
    {
        base.OnOpen();
        AddOnClickListener("ShowButton", ShowButton);
        AddOnClickListener("BuyGoldShow", ShowButton);
        InitUI();
        InitLanguage();
    }

    public override IEnumerator<Wait> EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, params object[] objs) =>
        DropTo(GameManager.GetFullScreen() ? -TallScreenDrop : 0, l_animComplete, l_callBack, objs);

    protected override void CloseButton()
    {
        CloseAllLizi();
        base.CloseButton();
    }

    private static Node CreateRow(PayGoldKey key)
    {
        // The order of PayGoldKey picks the kind of row: keys below Bubble_9999_01 are gift
        // packages, the rest gold alone.
        ShopRow row = key < PayGoldKey.Bubble_9999_01 ? new GoldPackItem() : new GoldsItem();
        // Template must run before InitData, because it creates the image and texts that InitData
        // writes to.
        var node = row.Template().Named($"{key}").With(row);
        row.InitData(key);
        return node;
    }

    private void InitLanguage() => TitleText.Value = GameEntry.Caption("Shoptitle");

    private void InitUI() => ShowRows(ShortList, isShowAll: false);

    private void InitAllUI() => ShowRows(DataPayGold.Instance.Keys, isShowAll: true);

    private void ShowButton()
    {
        if (IsShowAll) InitUI();
        else InitAllUI();
    }

    private void ShowRows(IEnumerable<PayGoldKey> keys, bool isShowAll)
    {
        IsShowAll = isShowAll;
        ShowText.Value = GameEntry.Caption(isShowAll ? "ShopRemark2" : "ShopRemark1");
        showArrow.Picture = Resources.Picture(isShowAll ? "Shop/less" : "Shop/more");

        GoldItemList.ForEach(row => row.Destroy());
        GoldItemList.Clear();
        GoldItemList.AddRange(keys.Select(CreateRow));

        var top = 0f;
        // The button is appended for the layout only; it stays out of GoldItemList, so the next
        // switch does not destroy it.
        foreach (var row in GoldItemList.Append(BuyGoldShow))
        {
            row.SetParent(ContentH);
            // Positions fall from 0 at the top: a first row 316 high is centred at -158, and the
            // next begins at -324.
            row.Anchored(Anchor.Top).At(0, top - row.Size.Y / 2).Faded(0).Tween().FadeTo(1, RowFadeSeconds);
            top -= row.Size.Y + RowGap;
        }
        // By now top is negative, so subtracting it gives the height: -1000 makes 1000, or 1060
        // for the full list.
        ContentH.At(0, 0).Sized(0, (isShowAll ? FullListMargin : 0) - top);
    }

    /// <summary>Puts out the full list's many twinkles before the window moves.</summary>
    private void CloseAllLizi()
    {
        if (!IsShowAll) return;
        foreach (var row in GoldItemList) row.Find("CenterImage/fx_shangdian_star")!.Active = false;
    }
}
