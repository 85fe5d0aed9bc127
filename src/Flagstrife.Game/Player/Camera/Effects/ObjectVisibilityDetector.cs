/*
 * Compares the squared distance between this object and the screen camera with DetectableDistance
 * and calls VisibilityChanged when the answer flips. Distance alone decides: neither the view
 * direction nor a wall counts.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Camera.Effects;

/// <inheritdoc cref="IVisiblyDetectable"/>
public sealed class ObjectVisibilityDetector : Script, IVisiblyDetectable
{
    private bool _calculate;
    private bool? _near;

    [Authored]
    public float DetectableDistance { get; set; } = 200f;

    public Action<bool>? VisibilityChanged { get; set; }

    public void StartVisibilityCalculation(bool start)
    {
        Enabled = _calculate = start;
        // Null equals neither true nor false, so the next measured frame reports whatever it
        // finds.
        _near = null;
    }

    /// <summary>
    /// Keeps a start that was asked for before creation; without one the script stays off.
    /// </summary>
    protected override void OnCreate() => Enabled = _calculate;

    protected override void OnFrame()
    {
        if (!_calculate || CameraBrain.cameraTransform is not { } camera)
            return;
        var near =
            Vector3.DistanceSquared(Transform.Position, camera.Position) < DetectableDistance * DetectableDistance;
        if (near == _near)
            return;
        _near = near;
        VisibilityChanged?.Invoke(near);
    }
}
