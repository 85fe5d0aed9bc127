/*
 * Turns a rotor mesh each frame at the speed HelicopterController sets, writing the running angle
 * over one axis of the starting pose so that the other two angles hold.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>Spins one rotor mesh about one of its own axes.</summary>
public sealed class HeliRotorController : Script
{
    public const float MaxSpeed = 3000f;

    public enum Axis
    {
        X = 0,
        Y = 1,
        Z = 2,
    }

    [Authored]
    public Axis RotateAxis = Axis.Y;

    /// <summary>Degrees a second, 0 to <see cref="MaxSpeed"/>.</summary>
    public float RotarSpeed
    {
        get;
        set => field = Maths.Clamp(value, 0f, MaxSpeed);
    }

    private float _angle;
    private Vector3 _rest;

    protected override void OnStart() => _rest = Transform.LocalAngles;

    protected override void OnFrame()
    {
        // The remainder keeps its sign, so the angle counts down between 0 and -360: at 1200
        // degrees a second and 0.02 s, -350 becomes -374, then -14.
        _angle = (_angle - RotarSpeed * UpdateManager.deltaTime) % 360f;
        Transform.LocalAngles = RotateAxis switch
        {
            Axis.X => _rest with { X = _angle },
            Axis.Y => _rest with { Y = _angle },
            _ => _rest with { Z = _angle },
        };
    }
}
