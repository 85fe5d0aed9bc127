using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Weapons.Firearms;

/// <summary>Tumbles up and to the right of where it was spawned. It is gone too soon to be worth a body that collides.</summary>
public sealed class SpentShell : Script
{
    private const float Gravity = 9.81f;

    // Metres a second.
    private const float Scatter = 0.35f;
    private static readonly Vector3 Toss = new(1.1f, 1.7f, 0.5f);

    private const float MostDegreesPerSecond = 900f;

    private Vector3 _velocity;
    private Vector3 _spin;

    protected override void OnEnable()
    {
        _velocity = Transform.Rotation * Toss + Chance.InsideSphere * Scatter;
        _spin = Chance.InsideSphere * MostDegreesPerSecond;
    }

    protected override void OnFrame()
    {
        _velocity.Y -= Gravity * Clock.Delta;
        Transform.Position += _velocity * Clock.Delta;
        Transform.Rotate(_spin * Clock.Delta);
    }
}
