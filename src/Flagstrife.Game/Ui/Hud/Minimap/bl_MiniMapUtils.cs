using Flagstrife.Engine.Ui;

namespace Flagstrife.Game.Ui.Hud.Minimap;

/// <summary>Places points of the map's view in its frame.</summary>
public static class bl_MiniMapUtils
{
    /// <param name="viewport">From (0, 0) at the view's bottom left to (1, 1) at its top right.</param>
    /// <param name="frame">The frame that shows the view, stretched to its width and its height.</param>
    /// <returns>In frame units from the frame's centre.</returns>
    public static Vector3 CalculateMiniMapPosition(Vector3 viewport, RectTransform frame) =>
        new(viewport.X * frame.Width - frame.Width / 2f, viewport.Y * frame.Height - frame.Height / 2f, 0f);
}
