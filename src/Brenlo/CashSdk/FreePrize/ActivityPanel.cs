using static Brenlo.CashSdk.ZolvoAppLuckyDrawActivityLocalization;

namespace Brenlo.CashSdk;

/// <summary>A dialog over the activity's page, and the pieces that the page and its dialogs share.</summary>
public abstract class ActivityPanel : CashPopup
{
    public virtual void OnClose()
    {
        ZolvoAppLuckyDrawActivityAudio.Click();
        Disappear();
    }

    /// <summary>The warning that every screen of the activity carries.</summary>
    internal static Node Disclaimer(float width) =>
        Pic("Kit/card_gold", width, 128).With(
            Label(Phrases.Get("cash/simulated"), TextStyle.Note with { Fill = Ink.Red }, width - 60, 96).At(0, 4));

    internal static Node Localized(string key, TextStyle style, float width, float? height = null) =>
        Label("", style, width, height).With(new ZolvoAppLuckyDrawActivityLocalization(key));

    protected Node PanelFrame(int order, string titleKey, float height, params IEnumerable<Node> content) =>
        Frame(order, Dialog(height, [.. content, Ribbon(T(titleKey)), CloseCross().OnTap(OnClose, silent: true)]));

    protected override Tween Enter(Node panel) => ZolvoAppLuckyDrawActivityUtility.OnScaleShow(panel);
}
