using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Vehicles.Driving;

namespace Flagstrife.Game.Vehicles;

/// <summary>
/// A helicopter's icon on the minimap, shown near the local player while someone else flies it: a car's rule, with
/// the car's distance for each game mode.
/// </summary>
public sealed class HelicopterMinimapsItemsController : VehicleMinimapsItemsController
{
    [Authored]
    public RccHelicopter rccHelicopter = null!;

    protected override bl_MiniMapItem? Icon => rccHelicopter.OrNull()?.miniMapItem;
}
