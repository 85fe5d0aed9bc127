/*
 * Moves the view by one frame's push at a time: a caller sets the push, and the late frame eases
 * the view along it and clears it. Movement goes on only while pushes keep coming.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Components;

namespace Flagstrife.Game.Ui.Hud.Minimap;

/// <summary>Nudges the map's view away from its rig, and puts it back when disabled.</summary>
public sealed class MinimapCameraController : ComponentBase
{
    [Authored]
    public Transform view;

    [Authored]
    public float smoothTime = 0.5f,
        transitionSpeed = 125f;

    private Vector3 _start,
        _delta,
        _velocity;

    /// <summary>
    /// Replaces any push already set in this frame; pushes do not add up.
    /// </summary>
    public void SetDeltaPosition(float x, float z) => _delta = new Vector3(x, 0f, z);

    protected override void OnCreate() => _start = view.LocalPosition;

    protected override void OnLateFrame()
    {
        // A push of 1 at 0.02 seconds a frame and speed 125 puts the target 2.5 units away.
        var (now, target) = (view.LocalPosition, view.LocalPosition + _delta * Clock.Delta * transitionSpeed);
        now.X = Maths.SmoothDamp(now.X, target.X, ref _velocity.X, smoothTime, Clock.Delta);
        now.Z = Maths.SmoothDamp(now.Z, target.Z, ref _velocity.Z, smoothTime, Clock.Delta);
        (view.LocalPosition, _delta) = (now, Vector3.Zero);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        view.LocalPosition = _start;
    }
}
