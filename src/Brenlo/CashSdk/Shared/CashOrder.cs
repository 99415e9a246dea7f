namespace Brenlo.CashSdk;

/// <summary>What lies over what in the cash layer.</summary>
public static class CashOrder
{
    public const int Page = Order.Cash;
    public const int OverPage = Order.Cash + 20;
    public const int Box = Order.Cash + 60;
    public const int Reward = Order.Cash + 70;
    public const int FlyingCash = Order.Cash + 90;
}
