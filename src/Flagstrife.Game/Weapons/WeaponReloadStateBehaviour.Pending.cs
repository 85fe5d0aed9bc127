using Flagstrife.Engine;
using Flagstrife.Engine.Animation;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class WeaponReloadStateBehaviour : StateBehaviour { }
