/*
 * Holds a cloth reference, which may be null, and a mesh flag.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance;

[Pending]
[Authored]
public partial class PlayerClothParameter
{
    public PlayerClothReference? playerClothReference;
    public bool isMeshCloth;
}
