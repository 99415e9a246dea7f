namespace Brenlo.CashSdk;

/// <summary>A prize that the free-prize activity shows. None is ever awarded.</summary>
/// <param name="limit">How many names its winners list shows.</param>
public sealed record Prize(int id, string name_en, string name_cn, string price_cn, string price_us, string price_in, int limit)
{
    public string Name => ZolvoAppEnvironment.isOversea ? name_en : name_cn;

    public string Price => ZolvoAppEnvironment.ByCountry(price_us, price_in, price_cn);

    public Picture? Picture => Resources.Picture($"FreePrize/Prize{id}");
}
