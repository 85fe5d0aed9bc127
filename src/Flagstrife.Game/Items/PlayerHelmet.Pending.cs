/*
 * Keeps the worn helmet's id, -1 until something assigns it, beside an authored list of item
 * loaders.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Dressing;

namespace Flagstrife.Game.Items;

[Pending]
public partial class PlayerHelmet : Script
{
    public void SetHelmet(int id, float health) { }

    public void DisableAllHelmet() { }

    public int currentHelmetId = -1;

    [Authored]
    public List<PlayerItemLoader> helmetItemLoaders = [];
}
