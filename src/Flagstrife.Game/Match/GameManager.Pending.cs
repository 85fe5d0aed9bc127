using Flagstrife.Engine;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match;

[Pending]
public partial class GameManager
{
    public static GameManager? Instance { get; private set; }

    public static bool canDisableOtherPlayerAnimator;
    public static bool localPlayerAvailable;
    public PlayerManager? LocalPlayer { get; set; }
}
