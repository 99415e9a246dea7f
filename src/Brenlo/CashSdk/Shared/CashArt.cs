namespace Brenlo.CashSdk;

/// <summary>Pieces of templates that show the banknotes of the user's country.</summary>
public static class CashArt
{
    public static Node Icon(float side) => Pic(CashIconController.IconPath, side);

    public static Node Pile(float width) =>
        Pic(null, width, width * 5 / 7).With(new ImageSkinController("Cash/pile_us", "Cash/pile_in", "Cash/pile_cn"));
}
