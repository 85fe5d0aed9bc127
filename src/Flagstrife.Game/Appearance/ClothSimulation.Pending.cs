/*
 * Offers an initially empty dictionary and two methods that do nothing when called.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance;

[Pending]
public partial class ClothSimulation : Script
{
    public Dictionary<int, string> clothIndexs = [];

    public void LoadAllBodysPrefab() { }

    public void UnLoadAllBodysPrefab(bool compulsary) { }
}
