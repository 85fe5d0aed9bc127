using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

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
}
