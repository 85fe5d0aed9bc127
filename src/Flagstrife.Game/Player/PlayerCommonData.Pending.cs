/*
 * Holds the movement speeds and capsule radii that playercontroller reads as its tuning.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Player;

[Pending]
public partial class PlayerCommonData : CommonData
{
    public float fireSpeed = 1.5f;
    public float runspeed = 10f;
    public float normalFpsColliderRadius;
    public float normalColliderRadius;
}
