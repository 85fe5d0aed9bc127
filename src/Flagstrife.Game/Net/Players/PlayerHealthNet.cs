using Flagstrife.Game.Player.Body;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;

namespace Flagstrife.Game.Net.Players;

/// <summary>Reports changes of health to the master, and applies the absolute values that it answers with.</summary>
public sealed class PlayerHealthNet : PlayerTwin, IPlayerHealthParticipant
{
    private PlayerHealth Logic => field ??= Require<PlayerHealth>();

    public void SendPlayerHealthData(float damage) => SendIfDriven(HealthCall.Health, RpcTarget.MasterClient, damage);

    public void SendPlayerKevlarHealthData(float health) =>
        SendIfDriven(HealthCall.ArmourHealth, RpcTarget.MasterClient, health);

    public void SendPlayerHelmetHealthData(float health) =>
        SendIfDriven(HealthCall.HelmetHealth, RpcTarget.MasterClient, health);

    public void SendLastShooterName(int shooterId) =>
        SendIfDriven(HealthCall.LastShooter, RpcTarget.MasterClient, shooterId);

    public void SendLastShooterName(int shooterId, int weaponId) =>
        SendIfDriven(HealthCall.LastShooterAndWeapon, RpcTarget.MasterClient, shooterId, weaponId);

    /// <summary>The attacker's client reports a blast, so this goes out from a remote copy too.</summary>
    public void SendExplosionDamage(int targetId, int sourceId, float damage) =>
        Send(HealthCall.ExplosionDamage, RpcTarget.MasterClient, targetId, sourceId, damage);

    public void SendDropDamage(float damage) => SendIfDriven(HealthCall.DropDamage, RpcTarget.MasterClient, damage);

    /// <summary>The master sees for itself who is in a tornado.</summary>
    public void SendTornadoDamageReceived() { }

    public override void ExecuteRpc(RemoteCall call)
    {
        switch (call.Method)
        {
            case HealthCall.Health:
                // What dealt the hit first, so that a death that follows names it.
                if (call.Args.TryGet(1, out int origin) && Online.FindView(origin) is { } dealer)
                    Logic.ReceiveHitFrom(dealer.SceneObject);
                Logic.SetHealth(call.Arg<byte>(0));
                break;
            case HealthCall.ArmourHealth:
                Logic.SetArmourHealth(call.Arg<byte>(0));
                break;
            case HealthCall.LastShooter when !IsDrivenHere:
                Logic.SetLastAmmoShooter(call.Arg<int>(0));
                break;
            case HealthCall.HelmetHealth:
                Logic.SetHelmetHealth(call.Arg<byte>(0));
                break;
            case HealthCall.LastShooterAndWeapon:
                Logic.SetLastAmmoShooter(call.Arg<int>(0), call.Arg<byte>(1));
                break;
            case HealthCall.ExplosionDamage:
                Logic.ReceiveExplosionDamage(call.Arg<int>(0), call.Arg<int>(1), call.Arg<float>(2));
                break;
            case HealthCall.DropDamage:
                Logic.ReceiveDropDamage(call.Arg<float>(0));
                break;
        }
    }
}
