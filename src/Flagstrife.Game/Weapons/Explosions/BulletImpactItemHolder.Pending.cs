using Flagstrife.Engine;

namespace Flagstrife.Game.Weapons.Explosions;

[Pending]
public partial class BulletImpactItemHolder
{
    public static BulletImpactItemHolder? Instance { get; private set; }

    public void ShowSwimmingEffect(Vector3 position) { }
}
