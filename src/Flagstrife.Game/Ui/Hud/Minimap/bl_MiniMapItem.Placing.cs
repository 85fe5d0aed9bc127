/*
 * Places, sizes and colours an item's icon on the map. OnLateFrame hides the item, shows its icon
 * or calls Place. Place asks the map for the object's point, lets the Setter adjust it, holds it
 * in the frame if OffScreen is set, and writes the result to the icon's rectangle. ShowIcon also
 * calls Place, without easing, so an icon appears at its full size and right place.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Ui.Hud.Minimap;

public sealed partial class bl_MiniMapItem
{
    private const float ResizeSpeed = 8f;
    private const float EffectRadiansPerSecond = 6f;
    private const float PulseDepth = 0.15f;

    /// <summary>What is tracked; this object when none.</summary>
    [Authored]
    public Transform? Target;

    [Authored]
    public Vector3 OffSet;

    /// <summary>Keeps the icon inside the frame, at <see cref="OffScreenSize"/> while it is held at the edge.</summary>
    [Authored]
    public bool OffScreen = true;

    [Authored]
    public float BorderOffScreen = 0.01f,
        OffScreenSize = 10f;

    [Authored]
    public ItemEffect m_Effect = ItemEffect.None;

    [Authored]
    public bool rotateRelative,
        updateAtInterval;

    [Authored]
    public float updateInterval;

    /// <summary>Where the icon is drawn, in frame units. A setter may move it.</summary>
    public Vector2 position;

    private float _sincePlaced;
    private bool _wasOnFullMap;

    /// <summary>Where the object truly is, in frame units.</summary>
    public Vector2 calculatedIconPosition { get; private set; }

    protected override void OnLateFrame()
    {
        // An item with hideItemOnCreate disables itself here until ShowItem sets _wasShown.
        if (hideItemOnCreate && !_wasShown)
            HideItem();
        else if (!graphicAvailable)
            ShowIcon();
        else if (m_miniMap is { } map && ii is { } image)
        {
            // Between intervals only the colour is refreshed. Opening or closing the full map
            // forces a placement at once, as the old position was worked out for the other view.
            if (
                updateAtInterval
                && (_sincePlaced += Clock.Delta) < updateInterval
                && _wasOnFullMap == bl_MiniMap.isFullScreen
            )
                Setter.SetColor(map, image);
            else
                Place(map, image, ease: !updateAtInterval);
        }
    }

    private void Place(bl_MiniMap map, Image image, bool ease)
    {
        var (target, rect) = (Target.OrNull() ?? Transform, image.RectTransform);
        (_sincePlaced, _wasOnFullMap) = (0f, bl_MiniMap.isFullScreen);
        position = calculatedIconPosition = map.GetWorldToMinimapPosition(target.Position + OffSet);
        Setter.SetColor(map, image);
        Setter.CorrectPosition(map);
        Setter.SetSize();

        var isSymbol = Setter.UseOffScreenSize();
        // HoldInFrame also moves position, so it stands before isSymbol in the condition: an area
        // is held in the frame too, but keeps Size.
        var size = new Vector2(OffScreen && HoldInFrame(map) && isSymbol ? OffScreenSize : Size);
        rect.AnchoredPosition = position;
        rect.Size = ease && isSymbol ? Vector2.Lerp(rect.Size, size, Maths.Clamp01(Clock.Delta * ResizeSpeed)) : size;
        if (rotateRelative)
            rect.LocalAngles = new Vector3(0f, 0f, -target.Angles.Y);

        var wave = MathF.Sin(Clock.Time * EffectRadiansPerSecond);
        var pulse = m_Effect == ItemEffect.Pulsing ? 1f + wave * PulseDepth : 1f;
        // A pulse runs between 0.85 and 1.15. Areas take no IconScale, so they grow with the
        // zoomed full map while symbols keep their screen size.
        rect.LocalScale = new Vector3(isSymbol ? map.IconScale * pulse : pulse);
        // Scales by 0 to 1 the alpha that the image has after SetColor, so it must follow that
        // call.
        if (m_Effect == ItemEffect.Fade)
            image.Alpha *= (1f + wave) / 2f;
        Setter.SetMaterial();
    }

    /// <returns>Whether the icon lies at the edge.</returns>
    private bool HoldInFrame(bl_MiniMap map)
    {
        var reach = map.MMUIRoot.Size / 2f - new Vector2(BorderOffScreen);
        // In a 200 by 200 frame reach is about 100. A point at (120, 160) is 200 from the centre,
        // so the ring draws it at about (60, 80), keeping its direction; the clamp below would
        // give about (100, 100).
        if (map.useCompassRotation && !bl_MiniMap.isFullScreen && position.Length() >= reach.Y)
        {
            position = Vector2.Normalize(position) * reach.Y;
            return true;
        }
        position = Vector2.Clamp(position, -reach, reach);
        return MathF.Abs(position.X) >= reach.X || MathF.Abs(position.Y) >= reach.Y;
    }
}
