/*
 * Draws predicted paths with one child line renderer, made on the first draw and refilled after
 * that. The start hook, the frame hook and the predictor itself all lead to Draw, which also moves
 * the end mark and decides whether the line stays or goes after a delay. RemoveLine clears the
 * field, so the next draw makes a new line.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Weapons.Throwing;

public sealed partial class TrajectoryPredictor
{
    /// <summary>
    /// Compared with the squared speed, so a body slower than about 0.22 counts as resting and is
    /// not redrawn.
    /// </summary>
    private const float RestingSpeedSquared = 0.05f;

    /// <summary>Draws the flight of the rigid body on this object once, at the start.</summary>
    [Authored]
    public bool drawDebugOnStart;

    /// <summary>Draws it every <see cref="debugLineUpdateRate"/> frames while it moves.</summary>
    [Authored]
    public bool drawDebugOnUpdate;

    [Authored]
    public int debugLineUpdateRate = 3;

    [Authored]
    public bool drawDebugOnPrediction;

    /// <summary>Otherwise a line goes after <see cref="debugLineDuration"/> seconds.</summary>
    [Authored]
    public bool reuseLine;

    [Authored]
    public float debugLineDuration = 4f;

    [Authored]
    public float lineWidth = 0.05f;

    [Authored]
    public ColorRamp colorGradient = ColorRamp.White;

    /// <summary>Moved to the end of each drawn path.</summary>
    public SceneObject? spearBall;

    private LineRenderer? _line;
    private int _frames;

    public void LineDebug(List<Vector3> points) => Draw(points, keep: reuseLine);

    /// <summary>Removes the line and the end mark.</summary>
    public void DestroyObjects()
    {
        RemoveLine();
        spearBall.OrNull()?.Destroy();
        spearBall = null;
    }

    protected override void OnStart()
    {
        if (drawDebugOnStart && Get<Rigidbody>() is { } body)
            DrawFlight(body, reuseLine);
    }

    protected override void OnFrame()
    {
        // The counter moves only while drawing is on; at a rate of 3 the third frame draws and
        // restarts it.
        if (!drawDebugOnUpdate || ++_frames < debugLineUpdateRate)
            return;
        _frames = 0;
        if (Get<Rigidbody>() is { } body && body.Velocity.LengthSquared() > RestingSpeedSquared)
            DrawFlight(body, keep: true);
    }

    private void DrawFlight(Rigidbody body, bool keep)
    {
        // With drawDebugOnPrediction set, this call has already drawn by reuseLine; the draw below
        // makes this caller's keep decide.
        Predict3D(body);
        Draw(predictionPoints, keep);
    }

    private void Draw(List<Vector3> points, bool keep)
    {
        _line ??= SceneObject.AddChild("Debug Line").Add<LineRenderer>();
        (_line.StartWidth, _line.EndWidth, _line.Colors) = (lineWidth, lineWidth, colorGradient);
        _line.Points.Clear();
        _line.Points.AddRange(points);
        if (points.Count > 0)
            spearBall?.Transform.Position = points[^1];
        // A removal still pending from an earlier draw would otherwise take away the line just
        // refilled.
        CancelCall(nameof(RemoveLine));
        if (!keep)
            CallLater(RemoveLine, debugLineDuration);
    }

    private void RemoveLine()
    {
        _line.OrNull()?.SceneObject.Destroy();
        _line = null;
    }
}
