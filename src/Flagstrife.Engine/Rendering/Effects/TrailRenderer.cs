/*
 * Records where the transform has been and draws those points as a ribbon that faces the viewer.
 * Each Advance drops expired points from the old end, then either moves the newest point or adds
 * another; Write and Bounds only read the result. Points and birth times are parallel lists, so
 * they must change together.
 */
using System.Runtime.InteropServices;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Rendering.Effects;

/// <summary>A streak along the path that its transform has lately taken. It starts at the transform.</summary>
public sealed class TrailRenderer() : EffectRenderer(EffectMaterials.Beam)
{
    // Newest first. The first point follows the transform until it is far enough from the second.
    private readonly List<Vector3> _points = [];
    /// <summary>
    /// Never rises from front to back, so expiry need only look at the last entry.
    /// </summary>
    private readonly List<float> _births = [];
    private float _time;

    /// <summary>Seconds that each point lasts.</summary>
    [Authored]
    public float Lifetime { get; set; } = 0.3f;

    [Authored]
    public float MinPointDistance { get; set; } = 0.2f;

    [Authored]
    public float StartWidth { get; set; } = 0.1f;

    [Authored]
    public float EndWidth { get; set; }

    [Authored]
    public ColorRamp Colors { get; set; } = ColorRamp.White;

    [Authored]
    public bool Emitting { get; set; } = true;

    public int PointCount => _points.Count;

    public override Bounds Bounds => Bounds.Around(CollectionsMarshal.AsSpan(_points), MathF.Max(StartWidth, EndWidth));

    private protected override bool IsAnimated => true;

    public void Clear()
    {
        _points.Clear();
        _births.Clear();
    }

    public override void Write(EffectQuads quads, in CameraView view) =>
        quads.AddRibbon(CollectionsMarshal.AsSpan(_points), view.Position, StartWidth, EndWidth, Colors);

    internal override void Advance(float seconds)
    {
        _time += seconds;
        while (_births.Count > 0 && _time - _births[^1] > Lifetime)
        {
            _points.RemoveAt(_points.Count - 1);
            _births.RemoveAt(_births.Count - 1);
        }
        // Expiry has already run, so a trail that stops emitting still shrinks away from its old
        // end.
        if (!Emitting)
            return;

        // Measures where the first point was left by the previous call. Once that is far enough
        // away, the point stays put and a new one takes over following.
        if (_points.Count >= 2 && Vector3.Distance(_points[0], _points[1]) < MinPointDistance)
        {
            (_points[0], _births[0]) = (Transform.Position, _time);
            return;
        }
        _points.Insert(0, Transform.Position);
        _births.Insert(0, _time);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }
}
