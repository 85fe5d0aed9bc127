using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Data.Tuning;

/// <summary>What it costs to open a store crate once, or several times in one go.</summary>
public sealed class CratePrices : CommonData
{
    public CurrencyType usableCurrency;
    public float openOnceCratePrice;
    public float openMoreCratePrice;
    public float openOncePriceIncrementFactor;
    public float openMorePriceIncrementFactor;
    public int openOnceCratePriceLockTime;
    public int openMoreCratePriceLockTime;
    public int openOncePremiumPoint;
    public int openMorePremiumPoint;
    public int particalNumber;
}
