using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Weapons.Explosions;

/// <summary>A patch of fire, which burns while its collider is on.</summary>
public sealed class flamedamage : HazardZone
{
    [Authored]
    public CapsuleCollider damageCollider;

    protected override bool IsPotent => damageCollider.Enabled;
}
