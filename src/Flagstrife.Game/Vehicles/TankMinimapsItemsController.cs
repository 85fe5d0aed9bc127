/*
 * Chooses how close a tank must be for its minimap icon to show, according to the game mode. Each
 * mode has a small class that returns its own distance; the controller has ModeWise pick one,
 * keeps it, and passes its distance to the shared vehicle icon code.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Vehicles.Driving;

namespace Flagstrife.Game.Vehicles;

/// <summary>How near a tank must be to the local player for its icon to show, in metres.</summary>
public interface ITankMinimapsItemsController
{
    int TankMinimapDistance();
}

public sealed class BattleRoyaleTankMinimapsItemsController : ITankMinimapsItemsController
{
    public int TankMinimapDistance() => VehicleMinimapDistances.BattleRoyale;
}

public sealed class ClassicShortTankMinimapsItemsController : ITankMinimapsItemsController
{
    public int TankMinimapDistance() => VehicleMinimapDistances.ClassicShort;
}

public sealed class FlagstrifeTeamModeTankMinimapsItemsController : ITankMinimapsItemsController
{
    public int TankMinimapDistance() => VehicleMinimapDistances.FlagstrifeTeam;
}

/// <summary>A tank's icon on the minimap, shown near the local player while someone else drives it.</summary>
public sealed class TankMinimapsItemsController : VehicleMinimapsItemsController
{
    [Authored]
    public RccTank rccTank = null!;

    public ITankMinimapsItemsController? tankMinimapsItemsController;

    /// <summary>
    /// Null when there is no tank or it has no icon, so callers must allow for that.
    /// </summary>
    public override bl_MiniMapItem? Icon => rccTank.OrNull()?.miniMapItem;

    protected override void AssignModeWise() => AssignModeWiseTankMinimapsItemsController();

    public void AssignModeWiseTankMinimapsItemsController()
    {
        // The factories capture nothing, and an object is made only when its factory is run.
        tankMinimapsItemsController = VehicleMinimapDistances.ModeWise<ITankMinimapsItemsController>(
            static () => new BattleRoyaleTankMinimapsItemsController(),
            static () => new ClassicShortTankMinimapsItemsController(),
            static () => new FlagstrifeTeamModeTankMinimapsItemsController()
        );
        // Passes null, not 0, when no mode class was chosen.
        SetAllowedDistance(tankMinimapsItemsController?.TankMinimapDistance());
    }
}
