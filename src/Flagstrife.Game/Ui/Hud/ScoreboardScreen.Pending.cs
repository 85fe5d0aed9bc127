/*
 * Holds a scoreboard's row entries, position points and match result as public fields; the two
 * lists start empty, so they can be filled without a null check.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class ScoreboardScreen : Script
{
    public List<PlayerNaPatiya> playerNaPatiya = [];
    public List<Transform> playerPositionPoint = [];
    public PlayerNaPatiya maruPatiyu;
    public PlayerNaPatiya maruSinglePatiyu;
    public Transform maraPlayerNiPosition;
    public Transform singlePlayerNiPosition;
    public GameCompleteResult gameCompleteResult;
}
