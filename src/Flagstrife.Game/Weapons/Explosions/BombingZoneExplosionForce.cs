/*
 * Carries one bomb from activation to impact. Enabling it plays the whistle and schedules the
 * explosion 0.8 seconds later, which shows the particles if the local player can see them and then
 * sweeps the radius through Blast. The sweep calls back into HitVehicle and HitPlayer, which deal
 * full damage with the bomb's id as the source. Disabling it cancels a pending explosion and hides
 * the particles for the next use.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Weapons.Impacts;

namespace Flagstrife.Game.Weapons.Explosions;

/// <summary>A bomb of the bombing zone. It whistles, and then kills outright; each device kills its own players.</summary>
public sealed class BombingZoneExplosionForce : Blast
{
    private const float WhistleSeconds = 0.8f;
    private const float ViewDistance = 300f;
    /// <summary>
    /// Players are sent this figure, while vehicles get the value of the damage field.
    /// </summary>
    private const float ReportedDamage = 100f;

    public BombingZoneExplosionForce() => damage = 1000f;

    private static int BombId => CommonDataHolder.Instance.gameCommonData.bombId;

    private static bool IsRoundOn => GameManager.gameState != GameState.RoundCompleted;

    public void EffectStarter()
    {
        Sound(Constants.BombWhoop);
        CallLater(EffectStarterLateAction, WhistleSeconds);
    }

    public void EffectStarterLateAction()
    {
        Sound(Constants.BombExplosion);
        ExplosionEffect();
    }

    public override void ExplosionEffect()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        Transform.Angles = myrotation;
        if (IsRoundOn && IsSeen())
            _particleSystem?.SceneObject.SetActive(true);
        // Runs even when the round is over or nobody sees the bomb; only sound and particles
        // depend on that.
        Sweep(mask);
    }

    protected override void OnEnable() => EffectStarter();

    protected override void OnDisable()
    {
        // Without this, a bomb disabled and reused within the 0.8 seconds would go off early.
        CancelCall(nameof(EffectStarterLateAction));
        _particleSystem?.SceneObject.SetActive(false);
    }

    protected override void HitVehicle(Transform vehicle) =>
        vehicle.Send("TakeFullDamage", new VehicleDamage { damage = (int)damage, shooterId = BombId });

    protected override void HitPlayer(PlayerManager player) =>
        player.playerHealth.TakeFullDamage(
            new DamageParameters
            {
                damage = ReportedDamage,
                sourceId = BombId,
                originalSource = Transform,
                damageType = DamageParameters.DamageType.explosion,
            }
        );

    private bool IsSeen()
    {
        if (GameManager.instance.OrNull()?.LocalPlayer is not { } player)
            return false;
        var camera = player.GetCurrentCamera();
        // The dot product is positive only ahead of the camera. Distance is measured from the
        // player and ignores height, so a bomb 400 m up but 100 m away still counts.
        return Vector3.Dot(camera.Forward, Transform.Position - camera.Position) > 0f
            && (Transform.Position - player.Transform.Position).Flat.Length() < ViewDistance;
    }

    private void Sound(string name)
    {
        if (IsRoundOn && GameManager.instance.OrNull() is { SfxOn: true })
            Sfx.Play(name, Transform);
    }
}
