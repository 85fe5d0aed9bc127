using Flagstrife.Engine;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Items;

[Pending]
public partial class ItemDefualtAutoPickLimits : CommonData { }
