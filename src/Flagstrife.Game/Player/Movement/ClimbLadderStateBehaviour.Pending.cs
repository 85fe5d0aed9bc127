using Flagstrife.Engine;
using Flagstrife.Engine.Animation;

namespace Flagstrife.Game.Player.Movement;

[Pending]
public partial class ClimbLadderStateBehaviour : StateBehaviour { }
