using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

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
}
