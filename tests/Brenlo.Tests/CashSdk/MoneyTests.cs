/*
 * Checks that amounts are written with two decimals, whether they come as whole hundredths or as a
 * stored float.
 */
namespace Brenlo.Tests.CashSdk;

public sealed class MoneyTests
{
    /// <summary>
    /// -5 has no whole part to carry its sign, and int.MinValue has no positive counterpart in an
    /// int.
    /// </summary>
    [Theory]
    [InlineData(0, "0.00")]
    [InlineData(5, "0.05")]
    [InlineData(50, "0.50")]
    [InlineData(179, "1.79")]
    [InlineData(9820, "98.20")]
    [InlineData(10000, "100.00")]
    [InlineData(-5, "-0.05")]
    [InlineData(-250, "-2.50")]
    [InlineData(int.MinValue, "-21474836.48")]
    public void HundredthsAlwaysShowTwoDecimals(int cashAmount, string shown) =>
        Assert.Equal(shown, ZolvoAppCurrency.Digits(cashAmount));

    /// <summary>
    /// 1.79f lies just below 1.79, so cutting off instead of rounding would show 1.78.
    /// </summary>
    [Theory]
    [InlineData(0f, "0.00")]
    [InlineData(0.35f, "0.35")]
    [InlineData(1.8f, "1.80")]
    [InlineData(1.79f, "1.79")]
    [InlineData(98.2f, "98.20")]
    [InlineData(14.6f, "14.60")]
    [InlineData(12f, "12.00")]
    public void AStoredBalanceShowsTwoDecimals(float currency, string shown) =>
        Assert.Equal(shown, ZolvoAppCurrency.Digits(currency));
}
