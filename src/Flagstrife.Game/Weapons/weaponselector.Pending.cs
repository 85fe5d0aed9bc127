using Flagstrife.Engine;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class weaponselector : ComponentBase
{
    public void GunMukvanuAnimationPatyu() { }

    public void GunLevanuAnimationPatyu() { }
}
