using Flagstrife.Engine;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class bl_MiniMap : ComponentBase
{
    public event Action<bool>? minimapSwitched;
}
