namespace Flagstrife.Game.Data.Catalogues;

/// <summary>"Where is it got from": how the player obtains an item.</summary>
public enum KyaKyaThiMale
{
    /// <summary>Hidden from the store.</summary>
    None = 0,
    Store = 1,

    /// <summary>Rented for currency or a rent card.</summary>
    RentStore = 2,
    Crate = 3,
    Quest = 4,
    PremiumPoints = 5,
    Vault = 6,
    Mission = 7,
    PurchaseStore = 8,
}
