/*
 * Adds to a stored angle every frame and writes it to the transform, about one axis at a time.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Ui.Shell.Decorations;

/// <summary>Spins its object about the first of its axes that is switched on.</summary>
public sealed class Rotate : Script
{
    /// <summary>Degrees a second.</summary>
    [Authored]
    public float xSpeed = 10f,
        ySpeed = 10f,
        zSpeed = 10f;

    [Authored]
    public bool xRotation,
        yRotation,
        zRotation;

    private Vector3 _angles;

    /// <summary>
    /// Turns made directly on the transform are overwritten on the next frame, so changes go
    /// through here. OnStart reloads the angle from the transform, so call this after it.
    /// </summary>
    public void SetAngle(float x, float y, float z) => _angles = new Vector3(x, y, z);

    protected override void OnStart() => _angles = Transform.LocalAngles;

    protected override void OnFrame()
    {
        // With several axes switched on, x wins over y and y over z; with none, the angle holds.
        var speed =
            xRotation ? Vector3.UnitX * xSpeed
            : yRotation ? Vector3.UnitY * ySpeed
            : zRotation ? Vector3.UnitZ * zSpeed
            : Vector3.Zero;
        Transform.LocalAngles = _angles += speed * Clock.Delta;
    }
}
