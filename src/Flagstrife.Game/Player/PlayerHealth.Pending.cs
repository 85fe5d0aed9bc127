using Flagstrife.Engine;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Player;

[Pending]
public partial class PlayerHealth : ComponentBase
{
    public bool damageVisualizationOn;
}
