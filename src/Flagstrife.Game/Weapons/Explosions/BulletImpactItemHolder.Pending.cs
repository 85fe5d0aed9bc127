/*
 * Accepts requests for bullet, melee, swimming and damage effects and shows nothing for them,
 * since the method bodies are empty.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Weapons.Explosions;

[Pending]
public partial class BulletImpactItemHolder
{
    /// <summary>
    /// Starts as null and can be set only from within the class, so callers must allow for null.
    /// </summary>
    public static BulletImpactItemHolder? Instance { get; private set; }

    public void ShowSwimmingEffect(Vector3 position) { }

    public static void Unload() { }

    /// <summary>
    /// Answers 0 whatever the collider.
    /// </summary>
    public static byte GetGroundType(Collider collider) => 0;

    public void ShowDamageOnPlayer(Transform hit, Vector3 point, Vector3 normal, int shooterHash, bool isLocal) { }

    public void CreateBulletImpact(Transform hit, Vector3 point, Vector3 normal) { }

    public void CreateBulletImpact(byte groundType, Vector3 point, Vector3 normal) { }

    public void ShowMeleeEffect(Transform hit, Vector3 point, Vector3 normal) { }

    public void ShowMeleeEffect(Vector3 point, Vector3 normal) { }
}
