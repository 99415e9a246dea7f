namespace Brenlo.CashSdk;

/// <summary>Gives its image the banknotes of the user's country.</summary>
/// <param name="cashType">0 and 1 are icons of cash; any other type keeps its picture.</param>
public sealed class CashIconController(int cashType = 0) : Component
{
    private const string dollarIcon = "Common/icon_cash";
    private const string cnyIcon = "Common/icon_cash_cn";
    private const string rupeeIcon = "Common/ruppe_icon";

    public static string IconPath => ZolvoAppEnvironment.ByCountry(dollarIcon, rupeeIcon, cnyIcon);

    protected override void OnStarted()
    {
        if (Node.Get<Image>() is not { } image) return;
        var isOnBoard = image.PixelsPerUnit == Graphic.WorldPixelsPerUnit;
        if (isOnBoard || cashType is 0 or 1) image.Picture = Resources.Picture(isOnBoard ? dollarIcon : IconPath);
    }
}
