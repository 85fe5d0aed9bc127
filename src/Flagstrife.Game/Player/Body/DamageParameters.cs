using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Body;

/// <summary>One hit on a player.</summary>
public struct DamageParameters
{
    /// <summary>Points, before armour or helmet.</summary>
    public float damage;

    /// <summary>The zone that was hit (see <see cref="AccessoryInformation"/>); 0 when none was detected.</summary>
    public int detectedAccessoryNo;

    /// <summary>A weapon id, or one of the game-wide ids of vehicles and hazards.</summary>
    public int sourceId;

    /// <summary>The attacker's root, or the victim's own for damage without an attacker.</summary>
    public Transform? originalSource;
    public DamageType damageType;

    public enum DamageType
    {
        /// <summary>The only kind that armour and helmet absorb.</summary>
        bullet = 0,
        explosion = 1,
        melee = 2,
        projectile = 3,
        particle = 4,

        /// <summary>"Suicide": staying outside the play area. It credits no killer.</summary>
        khudkushi = 5,
        vehicle = 6,
        tornado = 7,
        turret = 8,
        train = 9,

        /// <summary>A fall.</summary>
        drop = 10,
    }

    public readonly bool IsHeadShot => detectedAccessoryNo == AccessoryInformation.Head;
}
