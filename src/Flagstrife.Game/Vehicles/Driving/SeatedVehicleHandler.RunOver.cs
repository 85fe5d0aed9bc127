using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Vehicles.Driving;

// A vehicle that runs into a player knocks him down above one speed and, above another, its driver hurts him. Every
// client that sees the contact runs the test; the room's master counts the first report of each hit.
public abstract partial class SeatedVehicleHandler
{
    /// <summary>A player is hit at most once in this many seconds.</summary>
    public const float RunOverInterval = 2.2f;

    private const float KnockDownSeconds = 2f;
    private const float StandUpSeconds = 0.2f;
    private const int UpperBodyLayer = 1;

    private float _lastdamageTime = float.NegativeInfinity;

    /// <summary>The hub of this kind on a vehicle's root object, or among its children.</summary>
    protected abstract VehicleHub? HubOf(SceneObject vehicle);

    public override void DamagePlayer(SceneObject vehicle) => DamagePlayer(vehicle, null);

    /// <summary>The vehicle has run into this handler's player, on this client.</summary>
    public void DamagePlayer(SceneObject vehicle, VehicleHub? hub)
    {
        var now = UpdateManager.currentTime;
        if (now <= _lastdamageTime + RunOverInterval || Seated || Player.IsDriving)
            return;
        _lastdamageTime = now;
        if ((hub ?? HubOf(vehicle)) is not { } car)
            return;
        var kind = VehicleKinds.Of(car.Kind);
        var speed = car.CurrentSpeed;
        if (speed > kind.knockDownSpeed)
            KnockDown(car);
        if (speed <= kind.hurtSpeed)
            return;
        if (
            UpdateManager.playerObjectProvider.GetPlayer(car.lastDriverId, out var driver)
            && UpdateManager.gameModePlayerAbilityParameters.CanFire(driver, Player)
        )
            driver.playerHealth.GiveExplosionDamage(
                new DamageParameters
                {
                    damage = GetDamageFromVehicle(kind, speed),
                    sourceId = kind.damageSource,
                    damageType = DamageParameters.DamageType.vehicle,
                },
                Player.playerId.Id
            );
    }

    /// <summary>The damage of a run-over at this speed, by the kind's bands.</summary>
    public static float GetDamageFromVehicle(Protocol.Vehicles.VehicleKindData kind, float speed) =>
        kind.RunOverDamage(speed);

    private void KnockDown(VehicleHub car)
    {
        KnockedDown = true;
        if (IsLocal)
        {
            car.DisableCarEntryButtons();
            Player
                .GetCurrentCameraController()
                .StartDeadEffect(
                    Player.Transform,
                    KnockDownSeconds,
                    isPlayerKnockedOut: false,
                    isDeadEffect: true,
                    forward: 1f,
                    upValue: 1f,
                    rightValue: 2f,
                    lookHeight: 1f
                );
        }
        else
            Player.targetScript?.myAIBaseScript?.KillAI();
        Player.InvokeActionCancelOnDestroy(PlayerUbhoThaiGayo, KnockDownSeconds);
        if (Player.Animation.OrNull() is { } animation)
        {
            animation.SetTrigger(BodyParameters.RunOver.Id);
            animation.SetLayerWeight(UpperBodyLayer, 0);
        }
    }

    /// <summary>"The player stood up", two seconds after a knock-down.</summary>
    public void PlayerUbhoThaiGayo()
    {
        if (Player.IsAlive() && Player.Animation.OrNull() is { } animation)
            animation.SetLayerWeight(UpperBodyLayer, 1);
        Player.InvokeActionCancelOnDestroy(PlayerUbhoThaiGayoLateAction, StandUpSeconds);
    }

    public void PlayerUbhoThaiGayoLateAction()
    {
        KnockedDown = false;
        if (!Player.IsAlive())
            return;
        Player.targetScript?.myAIBaseScript?.OnAIRespawned();
        if (IsLocal)
            Player.GetCurrentCameraController().EnableCamera(true);
    }
}
