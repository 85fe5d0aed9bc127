/*
 * Returns the default vector, with all components zero, from each draw.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class RandomVectorRange
{
    public Vector3 Draw() => default;
}
