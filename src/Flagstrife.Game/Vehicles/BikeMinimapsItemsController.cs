/*
 * Sets how near a bike must be for its minimap icon to show, by game mode. AssignModeWise picks
 * one of three small rule objects, asks it for its distance and hands that to the base class. The
 * rules hold no state, so a new one can replace the old at each assignment.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Vehicles.Driving;

namespace Flagstrife.Game.Vehicles;

/// <summary>How near a bike must be to the local player for its icon to show, in metres.</summary>
public interface IBikeMinimapsItemsController
{
    int BikeMinimapDistance();
}

public sealed class BattleRoyaleBikeMinimapsItemsController : IBikeMinimapsItemsController
{
    public int BikeMinimapDistance() => VehicleMinimapDistances.BattleRoyale;
}

public sealed class ClassicShortBikeMinimapsItemsController : IBikeMinimapsItemsController
{
    public int BikeMinimapDistance() => VehicleMinimapDistances.ClassicShort;
}

public sealed class FlagstrifeTeamModeBikeMinimapsItemsController : IBikeMinimapsItemsController
{
    public int BikeMinimapDistance() => VehicleMinimapDistances.FlagstrifeTeam;
}

/// <summary>A bike's icon on the minimap, shown near the local player while someone else rides it.</summary>
public sealed class BikeMinimapsItemsController : VehicleMinimapsItemsController
{
    [Authored]
    public RccBike rccBike = null!;

    public IBikeMinimapsItemsController? bikeMinimapsItemsController;

    public override bl_MiniMapItem? Icon => rccBike.OrNull()?.miniMapItem;

    protected override void AssignModeWise() => AssignModeWiseBikeMinimapsItemsController();

    public void AssignModeWiseBikeMinimapsItemsController()
    {
        // The three factories have the same type, so swapping two would still compile but give
        // those modes each other's distance.
        bikeMinimapsItemsController = VehicleMinimapDistances.ModeWise<IBikeMinimapsItemsController>(
            static () => new BattleRoyaleBikeMinimapsItemsController(),
            static () => new ClassicShortBikeMinimapsItemsController(),
            static () => new FlagstrifeTeamModeBikeMinimapsItemsController()
        );
        // Where no rule was chosen this passes null, not 0, so a missing distance stays distinct
        // from a distance of zero.
        SetAllowedDistance(bikeMinimapsItemsController?.BikeMinimapDistance());
    }
}
