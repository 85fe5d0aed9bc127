using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Items;

[Pending]
public partial class PlayerHelmet : Script
{
    public void SetHelmet(int id, float health) { }

    public void DisableAllHelmet() { }

    public int currentHelmetId = -1;
}
