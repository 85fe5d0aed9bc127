using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Net;

[Pending]
public partial class PlayerIdNet : Script { }
