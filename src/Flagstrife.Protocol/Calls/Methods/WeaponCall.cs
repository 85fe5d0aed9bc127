namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>The methods of <see cref="RpcScript.WeaponManagerNet"/>, with their arguments: a player's weapons, sent to the master and relayed by it.</summary>
public static class WeaponCall
{
    /// <summary>string holster.</summary>
    public const byte FullHolster = 1;

    /// <summary>Vector3 position, Quaternion rotation.</summary>
    public const byte RocketLaunch = 2;

    public const byte ThrowGrenade = 3;

    /// <summary>int explosive id, Vector3 origin, Vector3 look direction.</summary>
    public const byte ThrowExplosive = 4;

    /// <summary>int player id, string pickup id.</summary>
    public const byte PickedUpWeaponOf = 5;

    public const byte Reload = 6;

    public const byte Fire = 7;

    /// <summary>byte weapon id, byte upgrade level, byte skin, string short holster, byte ammunition category.</summary>
    public const byte WeaponChanged = 8;

    /// <summary>byte weapon id, int rounds in the clip, int rounds in all.</summary>
    public const byte AmmoCount = 9;
}
