using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Weapons.Throwing;

/// <summary>Shows the arc of a throw, and where it ends, while the throw button is held.</summary>
public sealed class ExplosiveTrajectory : Script
{
    private const float LineWidth = 0.08f;
    private const int Steps = 100;

    /// <summary>The start and direction of a throw. It turns with the aim.</summary>
    [Authored]
    public Transform launchPoint;

    /// <summary>The speed of a throw, in metres a second.</summary>
    [Authored]
    public float trajectoryForceLimit = 25f;

    [Authored]
    public ColorRamp colorGradient = ColorRamp.White;

    /// <summary>The mark at the end of the arc.</summary>
    [Authored]
    public Template spearBall;

    private TrajectoryPredictor? _predictor;
    private bool _drawTrajectory;

    public Vector3 FireVelocity() => launchPoint.Forward * trajectoryForceLimit;

    public void StartTrajectory()
    {
        StopTrajectory();
        _predictor ??= SceneObject.Add<TrajectoryPredictor>();
        _predictor.drawDebugOnPrediction = _predictor.reuseLine = _drawTrajectory = true;
        (_predictor.lineWidth, _predictor.iterationLimit, _predictor.colorGradient) = (LineWidth, Steps, colorGradient);
        _predictor.spearBall = spearBall.Spawn();
    }

    public void StopTrajectory()
    {
        _drawTrajectory = false;
        _predictor?.DestroyObjects();
    }

    protected override void OnDisable() => StopTrajectory();

    protected override void OnLateFrame()
    {
        if (!_drawTrajectory)
            return;

        // The predictor's long steps fall early. This puts its points on the path that the physics will take.
        var correction = Physics.Gravity * ((Clock.PhysicsDelta - TrajectoryPredictor.StepSeconds) / 2f);
        _predictor!.Predict3D(launchPoint.Position, FireVelocity() + correction, Physics.Gravity);
    }
}
