/*
 * Pairs an index with a material name, empty until set.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Appearance;

[Pending]
public partial class EnableClothIndex
{
    public int index;
    public string materialName = "";
}
