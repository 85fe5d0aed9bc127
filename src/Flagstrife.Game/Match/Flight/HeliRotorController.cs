using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Match.Flight;

/// <summary>Spins a rotor or a propeller.</summary>
public sealed class HeliRotorController : Script
{
    /// <summary>In the rotor's own space.</summary>
    [Authored]
    public Vector3 axis = Vector3.Up;

    /// <summary>Degrees a second.</summary>
    [Authored]
    public float RotarSpeed { get; set; }

    protected override void OnFrame() =>
        Transform.LocalRotation = Quaternion.Normalize(
            Transform.LocalRotation * Quaternion.AngleAxis(RotarSpeed * Clock.Delta, axis)
        );
}
