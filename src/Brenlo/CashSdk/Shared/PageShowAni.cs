namespace Brenlo.CashSdk;

/// <summary>A hook for a page's entrance. The pages animate themselves, so it adds nothing.</summary>
public sealed class PageShowAni : Component
{
    public void OnShow()
    {
    }
}
