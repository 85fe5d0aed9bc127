/*
 * Turns a crate to look along the line from its own position to the given camera position.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Items.Drops;

/// <summary>Turns crates towards a camera.</summary>
public readonly record struct RotateCrateJob(Vector3 cameraPosition)
{
    public void Execute(Transform crate) => crate.Rotation = Quaternion.Look(cameraPosition - crate.Position);
}
