using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Vehicles.Driving;

[Pending]
public partial class RccTank : Script { }
