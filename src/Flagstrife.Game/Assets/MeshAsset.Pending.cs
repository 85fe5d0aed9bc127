/*
 * Holds a mesh reference that is null until something assigns it.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Game.Assets;

[Pending]
public partial class MeshAsset
{
    public Mesh? mesh;
}
