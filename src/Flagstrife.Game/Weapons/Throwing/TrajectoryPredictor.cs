/*
 * Simulates a flight in fixed steps of 0.1 seconds and sweeps a sphere along each step to find the
 * first obstacle. The overloads for a body and for a flat flight both end in the main Predict3D,
 * which refills the shared point list, length and hit, and then draws if asked to. Each prediction
 * overwrites the list, so a caller who needs the points later must copy them. Trace does this with
 * a temporary predictor.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Weapons.Throwing;

/// <summary>Steps a body's flight until it meets an obstacle, and can draw the path.</summary>
public sealed partial class TrajectoryPredictor : Script
{
    public const float StepSeconds = 0.1f;

    /// <summary>
    /// The listed layers are taken out of a full mask, so a path passes through them and stops at
    /// the rest.
    /// </summary>
    private const int Obstacles = ~(
        1 << GameLayers.Player
        | 1 << GameLayers.Trigger
        | 1 << GameLayers.WeaponDetector
        | 1 << GameLayers.Crate
        | 1 << GameLayers.VehicleDetector
        | 1 << GameLayers.IgnoreRaycast
        | 1 << GameLayers.LocalPlayerDetector
        | 1 << GameLayers.UI
        | 1 << GameLayers.Projectiles
        | 1 << GameLayers.MiniMap
        | 1 << GameLayers.DeadBody
        | 1 << GameLayers.WaterExit
        | 1 << GameLayers.Water
        | 1 << GameLayers.Smoke
    );

    /// <summary>
    /// At 0.1 seconds a step, 150 steps cover at most 15 seconds of flight; zero gives an empty
    /// path.
    /// </summary>
    [Authored]
    public int iterationLimit = 150;

    [Authored]
    public int mask = Obstacles;

    [Authored]
    public bool checkForCollision = true;

    /// <summary>The radius of the body, in metres.</summary>
    [Authored]
    public float sphereRadiusValue = 0.18f;

    /// <summary>The start of each step, and then the point that was hit.</summary>
    public readonly List<Vector3> predictionPoints = [];

    /// <summary>The last obstacle met.</summary>
    public RaycastHit hitInfo3D;

    /// <summary>Called before each step, to add an acceleration.</summary>
    public PredictionIterationEvent? OnPredictionIterationStep;

    public delegate void PredictionIterationEvent(
        ref Vector3 acceleration,
        Vector3 position,
        TrajectoryPredictor predictor
    );

    /// <summary>The length of the last path, in metres.</summary>
    public float lineDistance { get; private set; }

    /// <summary>Predicts once without drawing: the path, and the obstacle if there was one.</summary>
    public static (Vector3[] Points, RaycastHit Hit) Trace(
        Action<TrajectoryPredictor> predict,
        int iterationLimit,
        bool stopOnCollision,
        int mask
    )
    {
        var predictor = new SceneObject("TrajectoryPredictionObj").Add<TrajectoryPredictor>();
        (predictor.iterationLimit, predictor.checkForCollision, predictor.mask) = (
            iterationLimit,
            stopOnCollision,
            mask
        );
        // The callback must predict before it returns, because the predictor's object is destroyed
        // next and its results are read straight after.
        predict(predictor);
        predictor.SceneObject.Destroy();
        return ([.. predictor.predictionPoints], predictor.hitInfo3D);
    }

    public void Predict3D(Rigidbody body) =>
        Predict3D(body.Position, body.Velocity, body.UseGravity ? Physics.Gravity : Vector3.Zero, body.Drag);

    /// <summary>A flight that keeps its z.</summary>
    public void Predict2D(Vector3 position, Vector2 velocity, Vector2 gravity, float drag = 0f) =>
        Predict3D(position, new Vector3(velocity, 0f), new Vector3(gravity, 0f), drag);

    public void Predict3D(Vector3 position, Vector3 velocity, Vector3 gravity, float drag = 0f)
    {
        lineDistance = 0f;
        predictionPoints.Clear();
        // The share of speed left after one step: a drag of 2 keeps 0.8. The clamp stops a drag
        // above 10 from reversing the flight.
        var keptSpeed = Maths.Clamp01(1f - drag * StepSeconds);
        for (var i = 0; i < iterationLimit; i++)
        {
            // Starts from zero at each step, so what a handler adds does not carry over to the
            // next one.
            var extra = Vector3.Zero;
            OnPredictionIterationStep?.Invoke(ref extra, position, this);
            // Velocity changes before the move, so a step uses its end speed. From rest under a
            // gravity of -10, the first step reaches -1 and falls 0.1, where the exact fall is
            // 0.05.
            velocity = (velocity + (extra + gravity) * StepSeconds) * keptSpeed;
            var step = velocity * StepSeconds;
            predictionPoints.Add(position);
            lineDistance += step.Length();
            if (
                checkForCollision
                && Physics.SphereCast(
                    position,
                    sphereRadiusValue,
                    step,
                    out var hit,
                    step.Length(),
                    mask,
                    triggers: false
                )
            )
            {
                // Written only on a hit, so after a clear flight it still holds the obstacle of an
                // earlier prediction.
                hitInfo3D = hit;
                predictionPoints.Add(hit.Point);
                break;
            }
            position += step;
        }
        if (drawDebugOnPrediction)
            LineDebug(predictionPoints);
    }
}
