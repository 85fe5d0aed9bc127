using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Vehicles.Drones;

/// <summary>
/// A toy car's 4000 points of health. At zero it blows up once, through the blast message that only the master sends.
/// </summary>
public sealed class ToyCarHealth : GadgetHealth
{
    [Authored]
    public ToyCarController toyCar = null!;

    protected override bool IsOnline => toyCar.IsOnline;

    protected override void SendHealth(float health) => toyCar.SendToyCarHealth(health);

    public void SetToyCarHealth(float health) => ApplyHealth(health);

    public void SendToyCarHealth(float health) => SendHealth(health);

    public void SendZeroHealth() => RepeatZero();

    protected override void OnHealthZero() => toyCar.SendToyCarBlastThaiGai();

    /// <summary>
    /// The blast. It is the driver's: his device hurts the players about it, as a car's wreck hurts them on its last
    /// attacker's, and every device hurts the vehicles about it.
    /// </summary>
    public void ExplodeToyCar() =>
        Explode(toyCar.Driver?.SceneObject ?? SceneObject, CommonDataHolder.Instance.gameCommonData.vehicleId);
}
