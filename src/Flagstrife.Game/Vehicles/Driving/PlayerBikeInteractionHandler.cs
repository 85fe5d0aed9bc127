using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// A player's side of riding a bike, on every client for every player. The rider sits in the bike's pose with his
/// hands on its grips; rider and pillion keep aiming.
/// </summary>
public sealed class PlayerBikeInteractionHandler(PlayerManager player) : SeatedVehicleHandler(player)
{
    /// <summary>The player sits on a bike, as rider or pillion.</summary>
    public bool drivingBike => Seated;

    public RccBike? myBike => Vehicle.OrNull() as RccBike;

    /// <summary>A bike has knocked the player down.</summary>
    public bool playerUnderBike
    {
        get => KnockedDown;
        set => KnockedDown = value;
    }

    protected override KeyUse Keys => KeyUse.Car;

    protected override VehicleHub? HubOf(SceneObject vehicle) =>
        vehicle.Get<RccBike>() ?? vehicle.GetInChildren<RccBike>();

    /// <summary>The riding pose, which leaves the aim as it is, and the rider's hands on the grips.</summary>
    protected override void SetPose(bool seated, bool driver)
    {
        if (Player.Animation.OrNull() is not { } body)
            return;
        body.DrivingBike(seated, seated && driver);
        if (!driver || body.playerAimIk.OrNull() is not { } hands)
            return;
        var bike = seated ? myBike : null;
        hands.drivingBike = bike is not null;
        (hands.bikeRightHandTransform, hands.bikeLeftHandTransform) = (
            bike?.bikeRightHandTransform,
            bike?.bikeLeftHandTransform
        );
    }
}
