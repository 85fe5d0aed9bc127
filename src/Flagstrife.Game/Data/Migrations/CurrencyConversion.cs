namespace Flagstrife.Game.Data.Migrations;

/// <summary>What the retired currencies are worth. The products are single precision, cut toward zero.</summary>
public static class CurrencyConversion
{
    public const float BronzePerSilver = 5.2f;
    public const float BronzePerGold = 6f;

    public static int SilverToBronze(int silver) => (int)(silver * BronzePerSilver);

    public static int GoldToBronze(int gold) => (int)(gold * BronzePerGold);
}
