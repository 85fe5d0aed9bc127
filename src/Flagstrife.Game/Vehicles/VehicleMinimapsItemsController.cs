using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;
using Flagstrife.Game.Ui.Hud.Minimap;

namespace Flagstrife.Game.Vehicles;

/// <summary>
/// While enabled, shows a vehicle's icon only when the local player is near enough, checking every few seconds.
/// The seat changes switch it on while someone else drives the vehicle and off otherwise. Each kind chooses its
/// game mode's distance rule at creation.
/// </summary>
public abstract class VehicleMinimapsItemsController : Script
{
    /// <summary>Seconds between two looks at the local player's distance.</summary>
    public const float CheckSeconds = 3f;

    private float _allowedDistance;
    private float _sqrAllowedDistance;
    private float _tVisibility;
    private bool _insideVisibleArea;

    /// <summary>In metres.</summary>
    public float AllowedDistance => _allowedDistance;

    /// <summary>The icon this controller shows and hides: its hub's.</summary>
    public abstract bl_MiniMapItem? Icon { get; }

    protected override void OnCreate() => AssignModeWise();

    /// <summary>Chooses the kind's rule for the game mode and takes its distance.</summary>
    protected abstract void AssignModeWise();

    /// <summary>Without a mode's rule (no metres) the icon never shows.</summary>
    protected void SetAllowedDistance(int? metres)
    {
        _allowedDistance = metres ?? 0;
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
