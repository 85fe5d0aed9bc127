namespace Flagstrife.Protocol.Matches;

/// <summary>The numbers of play on which the clients and the match server must agree.</summary>
public static class MatchNumbers
{
    public const int FullHealth = 100;
    public const float BotHealthShare = 0.8f;
    public const int ClassicLives = 3;
    public const int ArenaMinutes = 5;
    public const int BareHandsId = 51;

    // Damage sources that are not weapons.
    public const int PlayAreaSource = 504;
    public const int BombSource = 505;

    // Seconds for which a drop lies on the ground.
    public const float BattleRoyaleDropSeconds = 60f;
    public const float ClassicDropSeconds = 30f;
    public const float ArenaDropSeconds = 20f;
}
