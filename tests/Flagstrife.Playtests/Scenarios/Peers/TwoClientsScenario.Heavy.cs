using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;

namespace Flagstrife.Playtests.Scenarios.Peers;

// Ann drives a tank and flies a helicopter while Bob stands by: both see each where it is, and the same shots.
public sealed partial class TwoClientsScenario
{
    /// <summary>How far behind Ann's vehicle Bob watches from, clear of its shots.</summary>
    private const float BystanderMetres = 18f;

    private void DriveAndFlyHeavyVehicles()
    {
        Step("Ann drives a tank and fires it, and Bob sees the same");
        // One with open ground ahead: a shell that meets a rise or a wall by the barrel blows up the tank and Ann. Both
        // clients bring the same one into play, whichever tanks the drop's list draws.
        var tanks = Scene.FindAll<RccTank>(includeInactive: true);
        var tank = tanks
            .Where(OpenAhead)
            .DefaultIfEmpty(tanks.MinBy(tank => Vector3.Distance(tank.Transform.Position, Venue)))
            .MinBy(tank => Vector3.Distance(tank!.Transform.Position, Venue))!;
        tank.SceneObject.SetActive(true);
        ComeTo(tank);
        ExpectBothSee(tank.tankNet!.View.ViewId);
        if (IsAnn)
            Board(tank, () => Me.tankInteractionHandler.drivingTank);
        Meet();
        if (IsAnn)
            Hold(Key.W);
        Seconds(2.5f);
        Release(Key.W);
        if (IsAnn)
            Hold(Key.Space);
        Seconds(2f);
        Release(Key.Space);
        Seconds(1f);
        var place = tank.Transform.Position;
        var other = Swap(place);
        Expect(Vector3.Distance(place, other) < 1f, $"both to see the tank in one place, not {place} and {other}");
        ExpectIconOnlyForBob(tank, tank.miniMapItem);
        if (IsAnn)
            Press(Key.F);
        Seconds(1f);
        ExpectBothSee(tank.tankFireShot);
        Expect(
            tank.tankFireShot == RccTank.FullStock - 1,
            $"one shell fired, not {RccTank.FullStock - tank.tankFireShot}"
        );
        LookOn(tank);
        Pictures("tank");
        if (IsAnn)
            GetOut(() => !Me.tankInteractionHandler.drivingTank);
        Meet();

        Step("Ann flies a helicopter and fires a missile, and Bob sees the same");
        // The apron's, which both clients bring into play whichever helicopters the drop's list draws.
        var helicopter = HelicopterManager.Instance!.rccHelicopters.MinBy(heli =>
            (heli.Transform.Position - Apron).Flat.Length()
        )!;
        helicopter.SceneObject.SetActive(true);
        ComeTo(helicopter);
        ExpectBothSee(helicopter.helicopterNet!.View.ViewId);
        var ground = helicopter.Transform.Position.Y;
        if (IsAnn)
            Board(helicopter, () => Me.helicopterInteractionHandler.drivingHelicopter);
        Meet();
        // Bob looks in at the cabin from the pilot's side, then goes back behind the helicopter.
        var heli = helicopter.Transform;
        if (IsBob)
            StandAt(Map.GroundBelow(heli.Position - heli.Right * 7f + Vector3.Up * 5f), heli.Angles.Y + 90f);
        Seconds(1f);
        LookOn(helicopter);
        Pictures("helicopter-boarded");
        if (IsBob)
            StandAt(Map.GroundBelow(heli.Position - heli.Forward * BystanderMetres + Vector3.Up * 5f), heli.Angles.Y);
        Seconds(1f);
        Meet();
        if (IsAnn)
            Hold(Key.LeftShift);
        Seconds(5f);
        Release(Key.LeftShift);
        if (IsAnn)
            Hold(Key.W);
        Seconds(1.5f);
        Release(Key.W);
        Seconds(2f);
        var up = helicopter.Transform.Position;
        var seen = Swap(up);
        Expect(up.Y > ground + 8f, $"the helicopter to climb, not to {up.Y - ground} m");
        Expect(Vector3.Distance(up, seen) < 2f, $"both to see the helicopter in one place, not {up} and {seen}");
        ExpectIconOnlyForBob(helicopter, helicopter.miniMapItem);
        var missiles = helicopter.MissileCount;
        if (IsAnn)
            Press(Key.F);
        Seconds(1f);
        ExpectBothSee(helicopter.MissileCount);
        Expect(helicopter.MissileCount == missiles - 1, "one missile fired");
        LookOn(helicopter);
        Pictures("helicopter");
        if (IsAnn)
            Hold(Key.Space);
        Until(() => helicopter.helicopterController.isOnGround || IsBob, limit: 40f);
        Release(Key.Space);
        Meet();
        Seconds(2f);
        var landed = helicopter.Transform.Position;
        var landedThere = Swap(landed);
        Expect(
            Vector3.Distance(landed, landedThere) < 1.5f,
            $"both to see the helicopter land in one place, not {landed} and {landedThere}"
        );
        LookOn(helicopter);
        Pictures("helicopter-landed");
        if (IsAnn)
            GetOut(() => !Me.helicopterInteractionHandler.drivingHelicopter);
        Meet();
        // The pilot tells what is left as he gets out, so that the next pilot, on either side, starts from there.
        Seconds(1f);
        var fuelLeft = helicopter.fuel!.fuelTotalSeconds;
        ExpectBothSee(fuelLeft);
        Expect(
            fuelLeft < CarFuelTimer.FullTank,
            $"the flight to have burnt fuel, not left {fuelLeft} s of a full tank"
        );
        FaceEachOther();
    }

    /// <summary>Ann beside the vehicle's door, Bob behind it, looking on.</summary>
    private void ComeTo(VehicleHub vehicle)
    {
        var at = vehicle.Transform;
        if (IsAnn)
            StandAt(Map.GroundBelow(at.Position - at.Right * 4f + Vector3.Up * 5f), at.Angles.Y + 90f);
        else
            StandAt(Map.GroundBelow(at.Position - at.Forward * BystanderMetres + Vector3.Up * 5f), at.Angles.Y);
        Seconds(2f);
        Meet();
    }

    /// <summary>
    /// A vehicle that Ann drives within the royale's distance of Bob shows on his minimap, which has checked it at
    /// least once since she took the seat; her own never shows it to her.
    /// </summary>
    private void ExpectIconOnlyForBob(VehicleHub vehicle, bl_MiniMapItem? icon)
    {
        var metres = Vector3.Distance(vehicle.Transform.Position, Me.Transform.Position);
        Expect(
            icon is { } && icon.graphicAvailable == IsBob,
            $"the {vehicle.Kind} {(IsBob ? $"shown on Bob's minimap at {metres:0} m" : "not shown on its driver's")}"
        );
    }

    /// <summary>Nothing of the scenery or another vehicle in the way for some way ahead of the tank's nose.</summary>
    private static bool OpenAhead(RccTank tank)
    {
        var ahead = tank.Transform.Forward.Flat;
        return !Physics.SphereCast(
            tank.Transform.Position + Vector3.Up * 2f + ahead * 4f,
            1.5f,
            ahead,
            out _,
            60f,
            GameLayers.SceneryMask | GameLayers.Mask(GameLayers.Vehicle),
            triggers: false
        );
    }

    /// <summary>Bob turns to watch Ann's vehicle, wherever it has gone.</summary>
    private void LookOn(VehicleHub vehicle)
    {
        for (var frame = 0; IsBob && frame < 90 && SteerView(vehicle.Transform.Position - Eye.Position) > 1f; frame++)
            Frames();
    }

    private void Board(VehicleHub vehicle, Func<bool> seated)
    {
        var hud = UiReferences.InGamePlayUi;
        Until(
            () => hud.carDriveButton!.SceneObject.ActiveInHierarchy,
            limit: 8f,
            () =>
            {
                SteerView(vehicle.Transform.Position - Eye.Position);
                Hold(Key.W);
            }
        );
        Release(Key.W);
        Press(Key.F);
        Until(() => vehicle.IsLocalPlayerAsDriver && seated(), limit: 5f);
        Seconds(1f);
    }

    private void GetOut(Func<bool> left)
    {
        Press(Key.Escape);
        Until(left, limit: 5f);
        Seconds(1f);
    }
}
