/*
 * Holds two sizes for the play area's icon and gives the map item the one that suits the current
 * view. SetMaterial then copies the icon's width and position to the outside tint, so the icon has
 * to be laid out first. The tint is left alone until SetMaterialEnable has been called.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Ui.Hud.Minimap;

namespace Flagstrife.Game.Ui.Hud.Zone;

/// <summary>Sizes the play area's map icon to the ground that it covers, and keeps the outside tint on it.</summary>
public class RestrictedAreaIconPropertiesSetter(bl_MiniMapItem served) : SimpleIconPropertiesSetter(served)
{
    private float _worldMapIconSize;
    private float _miniMapIconSize;
    private bool _setMaterialEnabled;

    public override void SetIconSizes(float worldSize, float minimapSize) =>
        (_worldMapIconSize, _miniMapIconSize) = (worldSize, minimapSize);

    /// <summary>
    /// The minimap size grows with the camera ratio: 100 at a ratio of 0.5 gives 150, and without a
    /// map it stays 100.
    /// </summary>
    public override void SetSize() =>
        item.Size = bl_MiniMap.isFullScreen
            ? _worldMapIconSize
            : _miniMapIconSize * (1f + (item.m_miniMap?.worldMiniCameraSizeRatio ?? 0f));

    public override void SetMaterial()
    {
        if (
            !_setMaterialEnabled
            || item.rt is not { } icon
            || bl_MiniMap.blueZoneOutsideRestrictedArea.OrNull() is not { } tint
        )
            return;
        tint.ScaleMiniMap(icon.Rect.Width, icon.AnchoredPosition);
        tint.SetColorOfOutsideArea(CommonDataHolder.Instance.gameCommonData.outSideBlueZoneColor);
    }

    public override bool UseOffScreenSize() => false;

    public override void SetMaterialEnable() => _setMaterialEnabled = true;
}
