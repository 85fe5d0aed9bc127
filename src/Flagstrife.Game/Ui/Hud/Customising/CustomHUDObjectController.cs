/*
 * Lets the player drag, scale and fade one HUD element in the layout editor. A press selects it in
 * the panel, whose sliders then act on it, while drags move it directly. Each move or scale is
 * applied first and undone if the element leaves the screen. Edits live only on the element until
 * SaveData copies them into the stored layouts, keyed by elementName, so that name must be unique.
 */
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Pointers;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;

namespace Flagstrife.Game.Ui.Hud.Customising;

/// <summary>An element's stand-in in the layout editor. It never leaves the screen.</summary>
public sealed class CustomHUDObjectController : Script, IPointerDownHandler, IBeginDragHandler, IDragHandler
{
    [Authored]
    public CustomHUDPanel panel;

    [Authored]
    public string elementName = "";

    [Authored]
    public CanvasGroup canvasGroup;

    [Authored]
    public bool allowScaling = true,
        allowAlphaChange = true;

    [Authored]
    public SceneObject? selectionFrame;

    /// <summary>A larger area that goes with the element, and must stay on the screen too.</summary>
    [Authored]
    public RectTransform? layoutRectangle;

    /// <summary>
    /// The placement authored in the scene, captured once and used for resetting.
    /// </summary>
    private CustomHudObjectData? _design;
    private Vector2 _lastMousePosition;

    private static Dictionary<string, CustomHudObjectData> Stored =>
        DataManager.Instance.Gamedata.customHudObjectsConfiguration;

    private RectTransform Area => (RectTransform)Transform;

    private bool IsInsideScreen => IsOnScreen(Area) && (layoutRectangle is null || IsOnScreen(layoutRectangle));

    private CustomHudObjectData Current =>
        new()
        {
            anchorPosition = Area.AnchoredPosition3D,
            localScale = Area.LocalScale,
            alpha = canvasGroup.Alpha,
        };

    public void OnPointerDown(PointerEvent pointer) => panel.OnUiItemClicked(this);

    public void OnBeginDrag(PointerEvent pointer) => _lastMousePosition = pointer.Position;

    public void OnDrag(PointerEvent pointer)
    {
        var parent = (RectTransform)Transform.Parent!;
        var before = Area.AnchoredPosition;
        // Both pointer positions are converted to the parent's space before subtracting, because
        // screen pixels and the parent's units can differ in scale.
        Area.AnchoredPosition += parent.ScreenToLocal(pointer.Position) - parent.ScreenToLocal(_lastMousePosition);
        if (!IsInsideScreen)
            Area.AnchoredPosition = before;
        // Advances even after a refused move, so the next step covers only the newest pointer
        // movement.
        _lastMousePosition = pointer.Position;
    }

    public void TryScale(float scale)
    {
        var before = Area.LocalScale;
        Area.LocalScale = new Vector3(scale);
        if (!IsInsideScreen)
            Area.LocalScale = before;
    }

    public void ShowSelected(bool selected)
    {
        selectionFrame?.SetActive(selected);
        layoutRectangle?.SceneObject.SetActive(selected);
    }

    public void SaveData() => Stored[elementName] = Current;

    /// <summary>
    /// Changes the element only; the stored record is left alone.
    /// </summary>
    public void OnResetToDefault()
    {
        if (_design is { } design)
            Apply(design);
    }

    protected override void OnEnable()
    {
        // Must run before Apply overwrites the placement. Later enables keep the first capture, so
        // a saved layout is not mistaken for the design.
        _design ??= Current;
        // Adds the design only if no record exists, so the lookup below succeeds and a saved
        // layout is kept.
        Stored.TryAdd(elementName, _design.Value);
        Apply(Stored[elementName]);
        ShowSelected(false);
    }

    /// <summary>
    /// The upper bounds are exclusive: on a screen 1920 wide, a right edge at 1919 passes and one
    /// at 1920 fails.
    /// </summary>
    private static bool IsOnScreen(RectTransform area) =>
        area.ScreenRect is var rect
        && rect.Min.X >= 0f
        && rect.Min.Y >= 0f
        && rect.Max.X < Screen.Size.X
        && rect.Max.Y < Screen.Size.Y;

    private void Apply(CustomHudObjectData record)
    {
        (Area.AnchoredPosition3D, Area.LocalScale) = (record.anchorPosition, record.localScale);
        if (allowAlphaChange)
            canvasGroup.Alpha = record.alpha;
    }
}
