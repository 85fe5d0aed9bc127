/*
 * Switches the map between the corner frame and the full map. OnMapClicked changes the flag, the
 * camera's size, the visible objects and the zoom parent at once. Opening then grows the frame
 * gradually through StepTransition, which OnLateFrame calls, while closing sets the saved minimap
 * size directly. _sinceToggle times the change, and RecaptureMinimap also reads it so as not to
 * save a size from the middle of one.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Ui.Hud.Minimap;

public sealed partial class bl_MiniMap
{
    private const float TransitionSeconds = 2f;

    /// <summary>So that the tap which opens the map places no mark.</summary>
    private const float MarkingDelay = 0.5f;

    [Authored]
    public Vector2 FullMapSize;

    [Authored]
    public float LerpTransition = 7f;

    /// <summary>The canvas lies under the HUD as a minimap, and over it as the full map.</summary>
    [Authored]
    public int minimapSortOrder,
        fullMapSortOrder;

    [Authored]
    public List<SceneObject> fullMapObjects = [],
        minimapObjects = [];

    [Authored]
    public MinimapZoom minimapZoom;

    private bool _isFullScreen;
    /// <summary>
    /// Starts at the limit, so no transition runs before the first toggle.
    /// </summary>
    private float _sinceToggle = TransitionSeconds;
    private Vector2 _minimapSize;

    public static bool isFullScreen => Instance is { _isFullScreen: true };

    public bool canMarkItems { get; private set; }

    public void OnMapClicked(bool fullScreen)
    {
        // A repeated request ends here, so it neither restarts the transition nor raises
        // minimapSwitched.
        if (fullScreen == _isFullScreen)
            return;
        (_isFullScreen, _sinceToggle, canMarkItems) = (fullScreen, 0f, false);
        // Without this, closing within half a second of opening would let the pending call turn
        // marking on over the minimap.
        CancelCall(nameof(EnableItemMarking));
        MMCamera.OrthographicSize = fullScreen ? fullMapCameraSize : minimapCameraSize;
        ShowFullMapObjects(fullScreen);
        if (fullScreen)
        {
            // The full map shows the picture; the camera only says where things are.
            MMCamera.Enabled = false;
            var middle = WorldSpace.Min + WorldSpace.Size / 2f;
            Transform.Position = new Vector3(middle.X, Transform.Position.Y, middle.Y);
            minimapZoom.SetParentMinimap();
            CallLater(EnableItemMarking, MarkingDelay);
        }
        else
        {
            minimapZoom.RemoveParentMinimap();
            // Needs _isFullScreen to be false already: only then does SetMinimap move back to the
            // target and turn a real-time camera on.
            SetMinimap();
            MMUIRoot.Size = MItemUIRoot.Size = _minimapSize;
        }
        minimapSwitched?.Invoke(!fullScreen);
    }

    public void DisableWorldMap() => OnMapClicked(false);

    private void EnableItemMarking() => canMarkItems = true;

    private void GetMinimapParameters() => _minimapSize = MMUIRoot.Size;

    private void ShowFullMapObjects(bool show)
    {
        m_Canvas.SortOrder = show ? fullMapSortOrder : minimapSortOrder;
        foreach (var shown in fullMapObjects)
            shown.SetActive(show);
        foreach (var hidden in minimapObjects)
            hidden.SetActive(!show);
    }

    private void StepTransition()
    {
        if (_sinceToggle >= TransitionSeconds)
            return;
        _sinceToggle += Clock.Delta;
        // At 60 frames a second a step covers 7/60, about 0.12, of the gap that is left, which
        // alone would not close it; the last step takes 1 and lands on the goal.
        var share = _sinceToggle < TransitionSeconds ? Maths.Clamp01(Clock.Delta * LerpTransition) : 1f;
        MMUIRoot.Size = MItemUIRoot.Size = Vector2.Lerp(
            MMUIRoot.Size,
            _isFullScreen ? FullMapSize : _minimapSize,
            share
        );
    }
}
