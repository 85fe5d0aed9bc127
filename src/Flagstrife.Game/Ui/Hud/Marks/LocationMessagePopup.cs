/*
 * Turns stick movement into a chosen quick mark. EnableJoyStick starts the movement; each frame
 * then shifts the pointer, raycasts beneath it and highlights the box it hits, which also stores
 * that box's id. MarkSelectedLocation hands the id to the local player, clears it and stops the
 * movement.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Pointers;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Match;

namespace Flagstrife.Game.Ui.Hud.Marks;

/// <summary>The wheel of quick marks: a stick moves a pointer over its boxes, and letting go places the chosen mark.</summary>
public sealed class LocationMessagePopup : Script
{
    public const int NoLocation = -1;

    [Authored]
    public List<LocationMessageBox> locationMessageBoxs = [];

    [Authored]
    public MarkLocationCenterPointer markLocationCenterPointer;

    [Authored]
    public float radius,
        speed;

    private bool _canMove;

    public int selectedLocation { get; private set; } = NoLocation;

    public void EnableJoyStick()
    {
        _canMove = true;
        markLocationCenterPointer.centerPanel.SetActive(true);
    }

    public void SetSelectedLocation(int id) => selectedLocation = id;

    public void ResetLocation() => selectedLocation = NoLocation;

    public void MarkSelectedLocation()
    {
        // Without a selection or a local player no mark is placed, but the reset still runs.
        if (selectedLocation != NoLocation)
            GameManager.instance.OrNull()?.LocalPlayer.OrNull()?.MarkLocation(selectedLocation);
        ResetLocation();
        _canMove = false;
    }

    /// <summary>
    /// An object that is none of the boxes clears the highlights but leaves the last id selected.
    /// </summary>
    public void HighlightLocationButton(SceneObject focused)
    {
        foreach (var box in locationMessageBoxs)
        {
            box.HighLightLocation(box.SceneObject == focused);
            if (box.SceneObject == focused)
                SetSelectedLocation(box.locationId);
        }
    }

    protected override void OnEnable() => markLocationCenterPointer.Recentre();

    protected override void OnDisable()
    {
        _canMove = false;
        markLocationCenterPointer.Recentre();
    }

    protected override void OnFrame()
    {
        if (!_canMove)
            return;
        var centre = markLocationCenterPointer;
        var push = new Vector3(
            CnInputManager.GetAxis("CnLocationHorizontal"),
            CnInputManager.GetAxis("CnLocationVertical"),
            0f
        );
        // The push adds to the pointer's present offset, so a centred stick leaves it where it is.
        var offset = centre.centerPointer.LocalPosition - centre.prePosition + push * speed;
        // Caps the offset at radius and keeps its direction: with a radius of 100, (90, 120) has
        // length 150 and becomes (60, 80).
        centre.MoveTo(centre.prePosition + offset.Normalized * MathF.Min(offset.Length(), radius));
        if (UiEvents.Raycast(centre.centerPointerTransform.ScreenCentre) is { } hit)
            HighlightLocationButton(hit);
    }
}
