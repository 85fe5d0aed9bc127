/*
 * Works out the offset from the player's arrow to the icon's true place, then uses it for fading,
 * turning and placing the marker. SetColor stores the offset and CorrectPosition reads it, so
 * SetColor must run first or the marker follows an old direction.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Ui.Hud.Minimap;

/// <summary>Gives away only a direction: a marker on a ring around the arrow, which the full map does not show.</summary>
public class SimpleClampedIconPropertiesSetter(bl_MiniMapItem served) : SimpleIconPropertiesSetter(served)
{
    private const float FaintestAlpha = 0.7f;

    private Vector2 _fromArrow;

    protected static GameCommonData Tuning => CommonDataHolder.Instance.gameCommonData;

    protected virtual Color MarkerColor => Tuning.clampedIconColor;

    public override void SetSize() => item.Size = Tuning.clampedIconSize;

    public override void SetColor(bl_MiniMap map, Image image)
    {
        _fromArrow = item.calculatedIconPosition - map.PlayerIcon.RectTransform.AnchoredPosition;
        // Fades with distance but not below 0.7: with a fade distance of 100, an offset of 20
        // gives 0.8 and one of 50 is held at 0.7.
        var alpha = Math.Clamp(1f - _fromArrow.Length() / map.DistanceFromPlayerToFade, FaintestAlpha, 1f);
        image.Color = MarkerColor with { A = bl_MiniMap.isFullScreen ? 0f : alpha };
        // X before Y measures the angle clockwise from straight up; an object directly to the
        // right gives 90, negated to -90.
        image.Transform.LocalAngles = new Vector3(
            0f,
            0f,
            -float.RadiansToDegrees(MathF.Atan2(_fromArrow.X, _fromArrow.Y))
        );
    }

    public override void CorrectPosition(bl_MiniMap map)
    {
        // Normalizing a zero vector would give NaN, so an object exactly at the arrow is shown
        // above it.
        var direction = _fromArrow == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(_fromArrow);
        item.position =
            map.PlayerIcon.RectTransform.AnchoredPosition
            + direction * Tuning.distanceInUiToShowIconFromPlayerInMinimap;
    }
}
