using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance.Merging;

/// <summary>A part template, which has a <see cref="DefaultBonePosition"/> at its root, and the material to show on it.</summary>
/// <param name="clothObject">The part.</param>
/// <param name="clothMaterial">Null keeps the materials of the part's own renderers.</param>
public readonly record struct ClothPartsData(Template clothObject, Material? clothMaterial = null);
