using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Ui.Hud;

namespace Flagstrife.Content.Hud;

/// <summary>The HUD while it is being built. Features hang their panels on its layers, which are listed back to front.</summary>
/// <remarks>
/// Taken already: the top left (options, counters, team), the bottom centre (health, weapons, quick items) and, for
/// touch, the bottom right. Kept free: the top right 200 units for the minimap, with the kill feed to its left, the top
/// centre for the compass and the zone's messages, and the right of the middle for the nearby items.
/// </remarks>
public sealed class HudParts
{
    /// <summary>Is hidden, with everything in it, while the local player is dead.</summary>
    public required Canvas Root { get; init; }

    public required InGamePlayUi Hub { get; init; }

    /// <summary>The on-foot stick and look pad.</summary>
    public Canvas Navigation => Hub.nestedCanvasNavigation;

    public Canvas Aircraft => Hub.airplaneCanvas;

    public Canvas Parachute => Hub.parachuteStartCanvas;

    /// <summary>The wait before the match.</summary>
    public Canvas Countdown => Hub.countDownStartCanvas;

    /// <summary>What every phase shows. The spectator's screen borrows it.</summary>
    public Transform Common => Hub.gamePlayCommanCanvas.Transform;

    /// <summary>On-foot actions: off in water, on ladders and in vehicles.</summary>
    public Canvas OnFoot => Hub.playerPlayingCanvas;

    /// <summary>Weapon controls, which passengers keep.</summary>
    public Canvas Weapons => Hub.commanPlayerPlayingCanvas;

    public Canvas Vehicle => Hub.carFuelUiCanvas;

    /// <summary>Always on, in front of the controls.</summary>
    public required RectTransform Front { get; init; }
}
