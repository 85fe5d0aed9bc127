using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Net;

[Pending]
public partial class WeaponManagerNet : Script { }
