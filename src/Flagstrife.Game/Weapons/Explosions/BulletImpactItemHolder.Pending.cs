using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;

namespace Flagstrife.Game.Weapons.Explosions;

[Pending]
public partial class BulletImpactItemHolder
{
    public static BulletImpactItemHolder? Instance { get; private set; }

    public void ShowSwimmingEffect(Vector3 position) { }

    public static void Unload() { }

    public static byte GetGroundType(Collider collider) => 0;
}
