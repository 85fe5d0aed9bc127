using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Items;

[Pending]
public partial class ExplosiveUsageManager : Script { }
