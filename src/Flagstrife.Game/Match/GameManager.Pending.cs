using Flagstrife.Engine;

namespace Flagstrife.Game.Match;

[Pending]
public partial class GameManager
{
    public static GameManager? Instance { get; private set; }
}
