/*
 * Ties a mark's id to its label and icon. LocationMessagePopup tints both together and takes the
 * id when the box is the one under the pointer.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Ui.Hud.Marks;

/// <summary>One quick mark of the wheel.</summary>
public sealed class LocationMessageBox : Script
{
    private static readonly Color Highlight = new(1f, 0.92f, 0.016f, 1f);

    [Authored]
    public int locationId;

    [Authored]
    public Text locationName;

    [Authored]
    public Image locationIcon;

    public void HighLightLocation(bool highlight) =>
        locationName.Color = locationIcon.Color = highlight ? Highlight : Color.White;
}
