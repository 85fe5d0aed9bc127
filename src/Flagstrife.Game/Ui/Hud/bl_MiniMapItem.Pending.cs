/*
 * Declares a map icon's members with methods that do nothing, so calls to show, hide or restyle it
 * have no effect here. The zone's icon setter works through the fields instead: it writes Size and
 * reads the rectangle and the map, either of which may be null.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class bl_MiniMapItem : Script
{
    public void ShowItem() { }

    public void HideItem() { }

    public void DestroyItem() { }

    public void OnPlayerRespawn() { }

    public void ClampIcon(MinimapIconType type, bool atInterval, float interval) { }

    public void SetAllowToSeeNumber(bool allow, int number) { }

    public Image? ii;
    public RectTransform? rt;
    public bl_MiniMap? m_miniMap;
    public float Size;

    public void SetIconType(MinimapIconType type) { }

    public void SetIconSize(float worldSize, float minimapSize) { }

    public void ChangeItemIcon(Sprite? sprite) { }

    public void SetMaterialEnable() { }
}
