using Flagstrife.Engine;

namespace Flagstrife.Game.Items;

[Pending]
public partial class WeaponPickUpCollisionResponseOffline : WeaponPickUpCollisionResponse { }
