namespace Brenlo.Framework;

/// <summary>The windows on each layer, from the bottom up. A closing window stays until its exit animation ends.</summary>
public sealed class UIStackManager : Component
{
    private readonly List<UIWindowBase> m_normalStack = [], m_fixedStack = [], m_popupStack = [], m_topBarStack = [];

    public IEnumerable<UIWindowBase> All => [.. m_fixedStack, .. m_normalStack, .. m_topBarStack, .. m_popupStack];

    public List<UIWindowBase> StackOf(UIType uiType) => uiType switch
    {
        UIType.Fixed => m_fixedStack,
        UIType.Normal => m_normalStack,
        UIType.TopBar => m_topBarStack,
        UIType.PopUp => m_popupStack,
        _ => throw new NotSupportedException("CloseLastUIWindow does not support GameUI"),
    };

    public UIWindowBase? GetLastUI(UIType uiType) => StackOf(uiType).LastOrDefault();
}
