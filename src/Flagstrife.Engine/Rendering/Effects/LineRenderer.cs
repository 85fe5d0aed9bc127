using System.Runtime.InteropServices;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Rendering.Effects;

/// <summary>A band through points that always faces the camera.</summary>
public sealed class LineRenderer() : EffectRenderer(EffectMaterials.Plain)
{
    private readonly List<Vector3> _worldPoints = [];

    [Authored]
    public List<Vector3> Points { get; set; } = [Vector3.Zero, Vector3.Zero];

    /// <summary>Whether the points are in the world, or relative to the transform.</summary>
    [Authored]
    public bool WorldSpace { get; set; } = true;

    [Authored]
    public float StartWidth { get; set; } = 0.05f;

    [Authored]
    public float EndWidth { get; set; } = 0.05f;

    [Authored]
    public ColorRamp Colors { get; set; } = ColorRamp.White;

    /// <summary>Setting it drops points from the end, or adds them at the origin.</summary>
    public int PointCount
    {
        get => Points.Count;
        set
        {
            var kept = Math.Min(Points.Count, value);
            CollectionsMarshal.SetCount(Points, value);
            CollectionsMarshal.AsSpan(Points)[kept..].Clear();
        }
    }

    public override Bounds Bounds => Bounds.Around(WorldPoints(), MathF.Max(StartWidth, EndWidth));

    public override void Write(EffectQuads quads, in CameraView view) =>
        quads.AddRibbon(WorldPoints(), view.Position, StartWidth, EndWidth, Colors);

    private ReadOnlySpan<Vector3> WorldPoints()
    {
        if (WorldSpace)
            return CollectionsMarshal.AsSpan(Points);
        _worldPoints.Clear();
        foreach (var point in Points)
            _worldPoints.Add(Transform.TransformPoint(point));
        return CollectionsMarshal.AsSpan(_worldPoints);
    }
}
