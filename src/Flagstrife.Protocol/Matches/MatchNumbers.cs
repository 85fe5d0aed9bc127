namespace Flagstrife.Protocol.Matches;

/// <summary>The numbers of play on which the clients and the match server must agree.</summary>
public static class MatchNumbers
{
    public const int FullHealth = 100;
    public const float BotHealthShare = 0.8f;
    public const int ClassicLives = 3;
    public const int ArenaMinutes = 5;
    public const int BareHandsId = 51;

    /// <summary>Where no play area closes in, a player heals by these points every so many seconds.</summary>
    public const float RegenerationPoints = 3f;

    /// <inheritdoc cref="RegenerationPoints"/>
    public const float RegenerationSeconds = 3f;

    // Damage sources that are not weapons.
    public const int ExplosionSource = 500;
    public const int CarSource = 501;
    public const int TurretSource = 502;
    public const int TornadoSource = 503;
    public const int PlayAreaSource = 504;
    public const int BombSource = 505;
    public const int MissileSource = 506;
    public const int DroneSource = 507;
    public const int TankSource = 508;
    public const int HelicopterSource = 509;
    public const int BikeSource = 510;

    // Seconds for which a drop lies on the ground.
    public const float BattleRoyaleDropSeconds = 60f;
    public const float ClassicDropSeconds = 30f;
    public const float ArenaDropSeconds = 20f;
}
