using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Protocol.Weapons;

/// <summary>A box from which a kick is drawn, each axis by itself.</summary>
public readonly record struct RandomVectorRange(Vector3 min, Vector3 max)
{
    /// <summary>On each axis, a smaller draw is pushed out to this size.</summary>
    public Vector3 minMagnitude { get; init; }

    /// <summary>Main thread only: it uses the engine's generator.</summary>
    public Vector3 Draw() =>
        new(Draw(min.X, max.X, minMagnitude.X), Draw(min.Y, max.Y, minMagnitude.Y), Draw(min.Z, max.Z, minMagnitude.Z));

    private static float Draw(float from, float to, float least)
    {
        var value = Chance.Range(from, to);
        return MathF.CopySign(MathF.Max(MathF.Abs(value), least), value);
    }
}
