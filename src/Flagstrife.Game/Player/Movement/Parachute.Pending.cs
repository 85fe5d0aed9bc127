using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Movement;

[Pending]
public partial class Parachute : Script { }
