/*
 * Offers SetMask, which has no effect for either value of isLocal.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class raycastfire : ComponentBase
{
    public void SetMask(bool isLocal) { }
}
