namespace MergeLegion.Game.Data;

public static class Currency
{
    /// <summary>Only <see cref="Coins"/> has a balance; prices in the others cannot be paid.</summary>
    public enum CurrencyId
    {
        Free = 0,
        Ads = 1,
        Gems = 2,
        Coins = 3,
    }
}
