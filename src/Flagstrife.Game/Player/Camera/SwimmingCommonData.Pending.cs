using Flagstrife.Engine;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Player.Camera;

[Pending]
public partial class SwimmingCommonData : CommonData { }
