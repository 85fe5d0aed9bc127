/*
 * Picks how close a helicopter has to be for its minimap icon, depending on the game mode.
 * AssignModeWise hands three factories to VehicleMinimapDistances.ModeWise, keeps the rule that
 * comes back, and passes that rule's distance to SetAllowedDistance. The rules hold no state and
 * read their numbers from VehicleMinimapDistances, so a distance is changed there and not here.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Vehicles.Driving;

namespace Flagstrife.Game.Vehicles;

/// <summary>How near a helicopter must be to the local player for its icon to show, in metres.</summary>
public interface IHelicopterMinimapsItemsController
{
    int HelicopterMinimapDistance();
}

public sealed class BattleRoyaleHelicopterMinimapsItemsController : IHelicopterMinimapsItemsController
{
    public int HelicopterMinimapDistance() => VehicleMinimapDistances.BattleRoyale;
}

public sealed class ClassicShortHelicopterMinimapsItemsController : IHelicopterMinimapsItemsController
{
    public int HelicopterMinimapDistance() => VehicleMinimapDistances.ClassicShort;
}

public sealed class FlagstrifeTeamModeHelicopterMinimapsItemsController : IHelicopterMinimapsItemsController
{
    public int HelicopterMinimapDistance() => VehicleMinimapDistances.FlagstrifeTeam;
}

/// <summary>A helicopter's icon on the minimap, shown near the local player while someone else flies it.</summary>
public sealed class HelicopterMinimapsItemsController : VehicleMinimapsItemsController
{
    [Authored]
    public RccHelicopter rccHelicopter = null!;

    public IHelicopterMinimapsItemsController? helicopterMinimapsItemsController;

    /// <summary>
    /// Null when there is no helicopter to ask, so users of the icon must allow for that.
    /// </summary>
    public override bl_MiniMapItem? Icon => rccHelicopter.OrNull()?.miniMapItem;

    protected override void AssignModeWise() => AssignModeWiseHelicopterMinimapsItemsController();

    public void AssignModeWiseHelicopterMinimapsItemsController()
    {
        helicopterMinimapsItemsController = VehicleMinimapDistances.ModeWise<IHelicopterMinimapsItemsController>(
            static () => new BattleRoyaleHelicopterMinimapsItemsController(),
            static () => new ClassicShortHelicopterMinimapsItemsController(),
            static () => new FlagstrifeTeamModeHelicopterMinimapsItemsController()
        );
        // With no rule for the mode the argument is null rather than 0, so SetAllowedDistance has
        // to accept a missing distance.
        SetAllowedDistance(helicopterMinimapsItemsController?.HelicopterMinimapDistance());
    }
}
