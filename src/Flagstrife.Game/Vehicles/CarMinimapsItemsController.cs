using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Vehicles;

/// <summary>How near a vehicle must be to the local player for its icon to show, by game mode.</summary>
public interface ICarMinimapsItemsController
{
    int CarMinimapDistance();
}

public sealed class BattleRoyaleCarMinimapsItemsController : ICarMinimapsItemsController
{
    public int CarMinimapDistance() => (int)UpdateChecker.CarMinimapDistance;
}

public sealed class ClassicShortCarMinimapsItemsController : ICarMinimapsItemsController
{
    public int CarMinimapDistance() => 30;
}

public sealed class FlagstrifeTeamModeCarMinimapsItemsController : ICarMinimapsItemsController
{
    public int CarMinimapDistance() => 10;
}

/// <summary>
/// While enabled, shows the vehicle's icon only when the local player is near enough, checking every few seconds.
/// The seat changes switch it on while someone else drives the vehicle and off otherwise.
/// </summary>
public abstract class VehicleMinimapsItemsController : Script
{
    public const float CheckSeconds = 3f;

    public ICarMinimapsItemsController? carMinimapsItemsController;

    private float _allowedDistance;
    private float _sqrAllowedDistance;
    private float _tVisibility;
    private bool _insideVisibleArea;

    public float AllowedDistance => _allowedDistance;

    protected override void OnCreate() => AssignModeWiseCarMinimapsItemsController();

    public void AssignModeWiseCarMinimapsItemsController()
    {
        carMinimapsItemsController = GameModeManager.Instance.OrNull()?.gameMode switch
        {
            GameMode.BattleRoyaleTeam => new BattleRoyaleCarMinimapsItemsController(),
            GameMode.ClassicShortMode or GameMode.ClassicShortModeTeam => new ClassicShortCarMinimapsItemsController(),
            GameMode.FlagstrifeTeam => new FlagstrifeTeamModeCarMinimapsItemsController(),
            _ => null,
        };
        // Without a mode's rule the icon shows at no distance.
        SetAllowedDistance(carMinimapsItemsController?.CarMinimapDistance() ?? 0);
    }

    /// <summary>The icon this controller shows and hides.</summary>
    protected abstract bl_MiniMapItem? Icon { get; }

    protected void SetAllowedDistance(int metres)
    {
        _allowedDistance = metres;
        _sqrAllowedDistance = _allowedDistance * _allowedDistance;
    }

    protected override void OnFrame()
    {
        _tVisibility += UpdateManager.deltaTime;
        if (_tVisibility <= CheckSeconds)
            return;
        _tVisibility = 0f;
        var me = GameManager.instance.OrNull()?.localPlayer.OrNull();
        _insideVisibleArea =
            me is not null && (Transform.Position - me.Transform.Position).LengthSquared() < _sqrAllowedDistance;
        if (Icon.OrNull() is not { } icon)
            return;
        if (_insideVisibleArea && !icon.graphicAvailable)
            icon.ShowItem();
        else if (!_insideVisibleArea && icon.graphicAvailable)
            icon.HideItem();
    }

    protected override void OnDisable()
    {
        if (Icon.OrNull() is { graphicAvailable: true } icon)
            icon.HideItem();
    }
}

/// <summary>A car's icon on the minimap.</summary>
public class CarMinimapsItemsController : VehicleMinimapsItemsController
{
    [Authored]
    public RccCar rccCar = null!;

    protected override bl_MiniMapItem? Icon => rccCar.OrNull()?.miniMapItem;
}

public sealed class HoverCraftMinimapsItemsController : CarMinimapsItemsController;

public sealed class SnowMobileMinimapsItemsController : CarMinimapsItemsController;
