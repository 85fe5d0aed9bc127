using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Maps;

namespace Flagstrife.Playtests.Scenarios.Matches;

// Walking up to vehicles and looking down the road, alike for every scenario that drives.
public abstract partial class MatchScenario
{
    protected static readonly int OtherVehicles = GameLayers.Mask(GameLayers.Vehicle, GameLayers.VehicleMesh);

    /// <summary>Iceland's airfield apron, where its helicopters stand.</summary>
    protected static readonly Vector3 Apron = new(450f, 0f, -590f);

    /// <summary>The helicopter in play that stands nearest the apron.</summary>
    protected static RccHelicopter HelicopterNearestTheApron() =>
        HelicopterManager
            .Instance!.rccHelicopters.Where(heli => heli.SceneObject.ActiveInHierarchy)
            .MinBy(heli => (heli.Transform.Position - Apron).Flat.Length())!;

    /// <summary>
    /// Starts an offline battle royale from the menu on Low, as a player does, and lands 120 m south of the spot, the
    /// stands' vehicles kept or not as at any boarding.
    /// </summary>
    protected void LandOfflineOnLowSouthOf(Vector3 spot)
    {
        const int LowQuality = 1;
        Step("Start an offline battle royale from the menu, on Low");
        Click("Play as guest");
        Click("OK");
        TakeTheDaysGift();
        Click("Female");
        Click("Mode");
        Click("ModeBattleRoyaleName");
        DataManager.Instance.Gamedata.gameSettings.selectedQualityId = LowQuality;
        Click("Play offline");
        Click("Deploy");
        UntilScene(MapCatalogue.Iceland);
        FrameRate = 10;
        Board();
        LeaveAircraft();
        Me.Transform.Position = Map.GroundBelow(spot + new Vector3(0f, 200f, -120f)) + Vector3.Up * 60f;
        Land();
        FrameRate = 60;
    }

    /// <summary>Steps towards the vehicle for one frame.</summary>
    protected void Walk(VehicleHub vehicle)
    {
        SteerView(vehicle.Transform.Position - Eye.Position);
        Hold(Key.W);
        Frames();
        Release(Key.W);
    }

    /// <summary>
    /// Saves a picture of the vehicle as a bystander this far off would see it: from so many degrees off its heading,
    /// to its right, or from the nearest bearing to that where nothing stands close to the line between; a little above
    /// the ground, or level with it in the air.
    /// </summary>
    protected void PictureOf(string name, VehicleHub vehicle, float metres = 22f, float turn = 40f)
    {
        var at = vehicle.Transform.Position + Vector3.Up * 1.5f;
        var sides = new[] { turn, -turn, turn + 40f, -turn - 40f, turn + 80f, -turn - 80f, 180f }.Select(bearing =>
        {
            var away = Quaternion.Euler(0f, vehicle.Transform.Angles.Y + bearing, 0f) * Vector3.Forward;
            var spot = at + away * metres;
            return spot with { Y = MathF.Max(Map.GroundBelow(spot + Vector3.Up * 80f).Y + 3f, at.Y + 2f) };
        });
        PictureFrom($"{name}-bystander", sides.FirstOrDefault(spot => InSight(spot, at), sides.First()), at);
    }

    /// <summary>Nothing stands within a metre of the line between two points, and no leaves hang across it.</summary>
    private static bool InSight(Vector3 from, Vector3 to)
    {
        const float Clearance = 1f;
        var (line, length) = (Vector3.Normalize(to - from), Vector3.Distance(from, to));
        return !Physics.SphereCast(from, Clearance, line, out _, length - 3f, GameLayers.SceneryMask, triggers: false)
            && CameraScreen.Current?.Meets(from, to, out _) != true;
    }

    /// <summary>Open ground ahead, for a run at speed.</summary>
    protected static bool HasRoadAhead(VehicleHub vehicle) => IsClear(vehicle, GameLayers.SceneryMask, -4f);

    /// <summary>Nothing of these layers on the 45 m ahead of a point this far in front of the vehicle.</summary>
    protected static bool IsClear(VehicleHub vehicle, int mask, float from)
    {
        var ahead = vehicle.Transform.Forward.Flat;
        var start = vehicle.Transform.Position + Vector3.Up * 1.5f + ahead * from;
        return !Physics.SphereCast(start, 0.8f, ahead, out _, 45f, mask, triggers: false);
    }
}
