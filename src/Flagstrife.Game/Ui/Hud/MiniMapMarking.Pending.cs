using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class MiniMapMarking : Script
{
    public void PlayerRestrictedAreaMaAviGyo(bool inside) { }
}
