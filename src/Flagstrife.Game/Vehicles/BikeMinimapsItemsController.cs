using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Vehicles.Driving;

namespace Flagstrife.Game.Vehicles;

/// <summary>
/// A bike's icon on the minimap, shown near the local player while someone else rides it: a car's rule, with the
/// car's distance for each game mode.
/// </summary>
public sealed class BikeMinimapsItemsController : VehicleMinimapsItemsController
{
    [Authored]
    public RccBike rccBike = null!;

    protected override bl_MiniMapItem? Icon => rccBike.OrNull()?.miniMapItem;
}
