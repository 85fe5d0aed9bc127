using Flagstrife.Engine;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class ShotgunCommonData : CommonData { }
