/*
 * Builds the flight that opens a match, if the match has a drop at all. Aircraft, courses and
 * camera hang side by side under one "Flight" object, so destroying that object clears them
 * together. The motion component ties them up: it gets the courses, the jump point and the camera,
 * and the hub then gets the motion and the camera's object. Both aircraft and camera start
 * inactive, and other code has to activate them.
 */
using Flagstrife.Content.Matches;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match.Flight;
using Flagstrife.Maps;

namespace Flagstrife.Content.WorldEvents;

/// <summary>The drop aircraft, its camera and its courses, under one parent that the jump destroys.</summary>
public static class AircraftWiring
{
    /// <summary>
    /// Shared with the helicopter of the pit holes, which plays the same engine sound.
    /// </summary>
    public const string EngineSound = "AircraftEngine";

    /// <summary>Alone sets the speed: about 40 m/s in the battle royale and 17 m/s in the classic modes.</summary>
    private const float Drag = 1.4f;

    private const float Kilograms = 9000f;

    /// <summary>A helicopter under way flies nose down.</summary>
    private const float CruisePitch = 6f;

    /// <summary>
    /// Below the aircraft's origin and clear of its wheels, whose tyres reach down to about -2.25
    /// before the nose is lowered.
    /// </summary>
    private static readonly Vector3 JumpPoint = new(0f, -4f, 0f);

    public static void Add(MatchParts parts)
    {
        if (!parts.HasDrop)
            return;
        var flight = parts.Root.Transform.Child("Flight");
        var aircraft = flight.Child("DropAircraft", parts.Map.WaitingPosition);
        aircraft.SceneObject.SetActive(false);
        AddController(aircraft);

        var motion = aircraft.SceneObject.Add<HelicopterMotion>();
        // One set of courses fills both fields, so the two modes fly the same lines.
        motion.paths = motion.classicPaths = [.. parts.Map.FlightPaths.Select(line => Course(flight, line))];
        motion.spawnPoint = aircraft.Child("JumpPoint", JumpPoint);
        motion.followTargetCamera = Camera(flight, aircraft);
        (parts.Hub.helicopterMotion, parts.Hub.helicopterCamera) = (motion, motion.followTargetCamera.SceneObject);
    }

    private static void AddController(Transform aircraft)
    {
        // Without gravity the aircraft keeps its height with no lift to balance, and drag is what
        // limits its speed.
        var body = aircraft.SceneObject.Add<Rigidbody>();
        (body.Mass, body.Drag, body.UseGravity) = (Kilograms, Drag, false);

        var model = aircraft.Child("Model").Showing(DropAircraftModel.Body());
        // Only the model is pitched. The rigidbody's object stays level, and the rotors tilt along
        // because they are children of the model.
        model.LocalAngles = new Vector3(CruisePitch, 0f, 0f);
        var main = model.Child("MainRotor", DropAircraftModel.MainRotorHub).Showing(DropAircraftModel.Rotor(5, 9));
        var tail = model.Child("TailRotor", DropAircraftModel.TailRotorHub).Showing(DropAircraftModel.Rotor(3, 1.8));
        // Turns the rotor's y axis sideways, as a tail rotor needs.
        tail.LocalAngles = new Vector3(0f, 0f, 90f);

        var controller = aircraft.SceneObject.Add<DropAircraftController>();
        (controller.helicopterModel, controller.engineAudioName) = (body, EngineSound);
        controller.mainRotorControllers = [main.SceneObject.Add<HeliRotorController>()];
        controller.subRotorControllers = [tail.SceneObject.Add<HeliRotorController>()];
    }

    private static Transform Course(Transform parent, FlightLine line)
    {
        var course = parent.Child("Course");
        // The start also carries the heading, looking towards the end; the two ends must differ
        // for that direction to exist.
        course.Child("Start", line.Start).Rotation = Quaternion.Look(line.End - line.Start);
        course.Child("End", line.End);
        return course;
    }

    private static FollowTargetCamera Camera(Transform parent, Transform aircraft)
    {
        var owner = parent.Child("AircraftCamera").SceneObject;
        // It bears the main camera's tag, so it stays off until the flight is the view to show.
        owner.SetActive(false);
        owner.Tag = SceneCamera.MainTag;
        var camera = owner.Add<SceneCamera>();
        (camera.FieldOfView, camera.NearClip, camera.FarClip) = (60f, 2f, 8000f);
        // The mask is inverted: it lists what is left out, and a layer added later is drawn unless
        // it is named here.
        camera.CullingMask = ~GameLayers.Mask(
            GameLayers.MiniMap,
            GameLayers.Preview,
            GameLayers.Player,
            GameLayers.Body
        );
        return owner.Add<FollowTargetCamera>(follow => (follow.myCamera, follow.target) = (camera, aircraft));
    }
}
