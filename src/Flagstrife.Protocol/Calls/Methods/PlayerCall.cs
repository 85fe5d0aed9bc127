namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>The methods of <see cref="RpcScript.PlayerManagerNet"/>, with their arguments: a player's actions and counters.</summary>
public static class PlayerCall
{
    /// <summary>float height.</summary>
    public const byte ClimbingWall = 1;

    public const byte Availability = 2;

    /// <summary>bool start.</summary>
    public const byte Swimming = 3;

    /// <summary>bool start.</summary>
    public const byte Crouching = 4;

    /// <summary>bool start.</summary>
    public const byte Proning = 5;

    /// <summary>bool start.</summary>
    public const byte ClimbingLadder = 6;

    public const byte Jump = 7;

    /// <summary>int lives.</summary>
    public const byte LifeCount = 8;

    /// <summary>int rank.</summary>
    public const byte SurvivalRank = 9;

    /// <summary>int state (1 dive, 2 string pulled, 3 canopy open, 4 landed), int bag or canopy.</summary>
    public const byte LandingState = 10;

    public const byte Respawn = 11;

    /// <summary>int kills.</summary>
    public const byte KillCount = 12;

    /// <summary>int head shots.</summary>
    public const byte HeadShotCount = 13;

    /// <summary>int deaths.</summary>
    public const byte DeathCount = 14;

    public const byte ItemPickUp = 15;

    /// <summary>int dance id, or -1 to stop.</summary>
    public const byte Dance = 16;

    /// <summary>int bag id (-1 for none), int skin.</summary>
    public const byte StorageBag = 17;

    /// <summary>int armour id (-1 for none), int skin, float health.</summary>
    public const byte Armour = 18;

    public const byte RestartGame = 19;

    /// <summary>Vector3 position, string mark, int team.</summary>
    public const byte MarkLocation = 20;

    /// <summary>Vector3 position, string mark, int team.</summary>
    public const byte MinimapMark = 21;

    /// <summary>string mark, int team.</summary>
    public const byte RemoveMinimapMark = 22;

    /// <summary>int helmet id (-1 for none), float health.</summary>
    public const byte Helmet = 23;

    /// <summary>string message, int team.</summary>
    public const byte VoiceMessage = 24;

    /// <summary>From the master. No arguments.</summary>
    public const byte RecycleAi = 25;

    /// <summary>From the master: Vector3 position, float yaw in degrees.</summary>
    public const byte StartPose = 26;

    /// <summary>int account type, string id, string name.</summary>
    public const byte FriendId = 27;

    /// <summary>bool ready.</summary>
    public const byte GrenadeReady = 28;

    /// <summary>short id, Vector3 origin, Vector3 direction.</summary>
    public const byte Graffiti = 29;
}
