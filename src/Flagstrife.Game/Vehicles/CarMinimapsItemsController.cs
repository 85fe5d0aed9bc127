/*
 * Chooses by game mode how near a car must be for its minimap icon to show, and hands that
 * distance to the base class. AssignModeWise leads to a choice among three small rule objects,
 * whose number goes to SetAllowedDistance. The hovercraft and snowmobile types inherit all of this
 * unchanged.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Vehicles.Driving;

namespace Flagstrife.Game.Vehicles;

/// <summary>How near a car must be to the local player for its icon to show, in metres.</summary>
public interface ICarMinimapsItemsController
{
    int CarMinimapDistance();
}

public sealed class BattleRoyaleCarMinimapsItemsController : ICarMinimapsItemsController
{
    public int CarMinimapDistance() => VehicleMinimapDistances.BattleRoyale;
}

public sealed class ClassicShortCarMinimapsItemsController : ICarMinimapsItemsController
{
    public int CarMinimapDistance() => VehicleMinimapDistances.ClassicShort;
}

public sealed class FlagstrifeTeamModeCarMinimapsItemsController : ICarMinimapsItemsController
{
    public int CarMinimapDistance() => VehicleMinimapDistances.FlagstrifeTeam;
}

/// <summary>A car's icon on the minimap, shown near the local player while someone else drives it.</summary>
public class CarMinimapsItemsController : VehicleMinimapsItemsController
{
    [Authored]
    public RccCar rccCar = null!;

    public ICarMinimapsItemsController? carMinimapsItemsController;

    /// <summary>
    /// Read through the car on each call, so it follows a change of rccCar; null without a car.
    /// </summary>
    public override bl_MiniMapItem? Icon => rccCar.OrNull()?.miniMapItem;

    protected override void AssignModeWise() => AssignModeWiseCarMinimapsItemsController();

    public void AssignModeWiseCarMinimapsItemsController()
    {
        // The three factories share one type, so swapping two would still compile but give modes
        // the wrong distance.
        carMinimapsItemsController = VehicleMinimapDistances.ModeWise<ICarMinimapsItemsController>(
            static () => new BattleRoyaleCarMinimapsItemsController(),
            static () => new ClassicShortCarMinimapsItemsController(),
            static () => new FlagstrifeTeamModeCarMinimapsItemsController()
        );
        // With no controller chosen this passes null, not 0.
        SetAllowedDistance(carMinimapsItemsController?.CarMinimapDistance());
    }
}

public sealed class HoverCraftMinimapsItemsController : CarMinimapsItemsController;

public sealed class SnowMobileMinimapsItemsController : CarMinimapsItemsController;
