namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>The methods of <see cref="RpcScript.PlayerHealthNet"/>, with their arguments: a player's health.</summary>
public static class HealthCall
{
    /// <summary>
    /// To the master: float damage, negative to heal. From it: byte new health, then, after a hit that no other call
    /// told of, such as a turret's shot, the int view id of what dealt it.
    /// </summary>
    public const byte Health = 1;

    /// <summary>To the master: float. From it: byte.</summary>
    public const byte ArmourHealth = 2;

    /// <summary>int shooter id.</summary>
    public const byte LastShooter = 3;

    /// <summary>To the master: float. From it: byte.</summary>
    public const byte HelmetHealth = 4;

    /// <summary>int shooter id, then the weapon id: an int to the master, a byte from it.</summary>
    public const byte LastShooterAndWeapon = 5;

    /// <summary>int target id, int source id, float damage.</summary>
    public const byte ExplosionDamage = 6;

    /// <summary>float fall damage.</summary>
    public const byte DropDamage = 7;
}
