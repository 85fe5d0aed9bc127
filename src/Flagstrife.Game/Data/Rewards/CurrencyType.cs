namespace Flagstrife.Game.Data.Rewards;

public enum CurrencyType
{
    None = 0,

    /// <summary>Bronze, the everyday currency.</summary>
    C1 = 1,

    /// <summary>Silver. Retired: old balances are converted to bronze.</summary>
    C2 = 2,

    /// <summary>Gold. Retired: old balances are converted to bronze.</summary>
    C3 = 3,

    /// <summary>Crystal, the rare currency.</summary>
    C4 = 4,
}
