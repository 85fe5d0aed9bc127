using Flagstrife.Game.Core.Utilities;

namespace Flagstrife.Game.Core.Definitions;

/// <summary>The unit shapes of debugging markers. Each is a mesh under <see cref="Utility.PrimitiveFolder"/> in the resources.</summary>
public enum PrimitiveType
{
    Sphere,
    Cylinder,
    Cube,
}
