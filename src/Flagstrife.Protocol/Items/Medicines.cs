namespace Flagstrife.Protocol.Items;

/// <summary>What each medicine heals, in percent of the full health, on which the clients and the match agree.</summary>
public static class Medicines
{
    public const int MedKitHealth = 50;
    public const int EnergyDrinkHealth = 20;
    public const int PainKillerHealth = 15;

    /// <summary>The share that an item of the kind heals; 0 for what is no medicine.</summary>
    public static int HealthOf(GiftItems kind) =>
        kind switch
        {
            GiftItems.Injection => MedKitHealth,
            GiftItems.EnergyDrink => EnergyDrinkHealth,
            GiftItems.PainKiller => PainKillerHealth,
            _ => 0,
        };
}
