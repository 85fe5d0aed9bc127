using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Weapons.Impacts.Standalone;

/// <summary>A physical bullet. It becomes solid once it is clear of the gun.</summary>
public sealed class BulletHit : Script
{
    private const float LifeSeconds = 3f;
    private const float ArmingSeconds = 0.1f;
    private const float EffectSeconds = 2f;

    [Authored]
    public Template? PF_OnHit;

    /// <summary>A player's bullet leaves an effect and flies on.</summary>
    [Authored]
    public bool isPlayer;

    [Authored]
    public List<string> Gun_Ricochets = [];

    public void PlayHitSound() => Sfx.PlayAny(Gun_Ricochets, Transform);

    protected override void OnStart()
    {
        SceneObject.Destroy(LifeSeconds);
        CallLater(Arm, ArmingSeconds);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (isPlayer)
            PF_OnHit?.Spawn(Transform.Position, Quaternion.Identity).Destroy(EffectSeconds);
        else if (collision.SceneObject.Tag != GameTags.EnemyDrone)
            SceneObject.Destroy();
    }

    private void Arm() => Require<Collider>().Enabled = true;
}
