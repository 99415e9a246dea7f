namespace Brenlo.Screens;

/// <summary>A window with a close button, and a gold counter that follows the balance while it is open.</summary>
public abstract class ShopWindow : UIWindowBase
{
    private Text GoldNum = null!;

    public override void OnOpen()
    {
        AddOnClickListener("CloseButton", CloseButton);
        AddEventListener(GameEventEnum.UIFlushChane, ReceviceGoldChange);
        ReceviceGoldChange();
    }

    protected virtual void CloseButton() => Dismiss();

    protected Node GoldCounter() => Counter("Icon/coin", out GoldNum, width: 300);

    private void ReceviceGoldChange(params object[] objs) => GoldNum.Value = $"{UserData.Instance.GetUserGold()}";
}
