using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Ui.Missions;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// What the physics of every driven kind share: whether this client drives, the ground covered on each of his
/// drives, which the missions count, and the engine's sound, which starts at its authored volume and fades out.
/// </summary>
public abstract class VehicleController : Script
{
    /// <summary>Seconds that the engine's sound takes to fade out.</summary>
    private const float FadeSeconds = 0.5f;

    /// <summary>This client drives the vehicle.</summary>
    public bool canControl = true;

    /// <summary>Metres covered over the ground in the last drive that this client made.</summary>
    public float totalDistance;

    /// <summary>The engine's sound plays.</summary>
    public bool audioLoaded;

    /// <summary>The vehicle is far from the camera and does no work.</summary>
    public bool stopPhysicsSimulation;

    private int _distance = -1;
    private int _fade = -1;
    private float _engineVolume = 1f;

    /// <summary>The engine's looping sound that fades out; null for a kind that stops its sound its own way.</summary>
    protected virtual AudioSource? EngineSound => null;

    /// <summary>Takes the engine sound's authored volume as the one that it starts at.</summary>
    protected void KeepEngineVolume()
    {
        if (EngineSound is { } engine)
            _engineVolume = engine.Volume;
    }

    /// <summary>Starts the engine's sound at its authored volume, in place of a fade that runs.</summary>
    protected void StartEngineSound()
    {
        if (audioLoaded || EngineSound is not { } engine)
            return;
        Routine.Kill(_fade);
        (engine.Volume, engine.Loop) = (_engineVolume, true);
        engine.Play();
        audioLoaded = true;
    }

    /// <summary>Fades the engine's sound out.</summary>
    protected void FadeEngineSound()
    {
        if (!audioLoaded || EngineSound is null)
            return;
        audioLoaded = false;
        _fade = Routine.RunWhileAlive(SceneObject, EngineFadeOut(FadeSeconds));
    }

    /// <summary>Starts counting the ground covered anew, once a second while this client drives.</summary>
    public void StartRecordDriveDistance()
    {
        Routine.Kill(_distance);
        _distance = Routine.RunWhileAlive(SceneObject, RecordDriveDistance());
    }

    /// <summary>Stops counting, and gives the drive's whole metres to the missions, once for each drive.</summary>
    public void StopRecordDriveDistance()
    {
        Routine.Kill(_distance);
        MissionsManager.Instance?.OnDriveVehicle((int)totalDistance);
    }

    private IEnumerator<Wait> RecordDriveDistance()
    {
        totalDistance = 0f;
        return DriveDistance.Record(Transform, () => canControl, metres => totalDistance += metres);
    }

    private IEnumerator<Wait> EngineFadeOut(float seconds)
    {
        if (EngineSound is not { } engine)
            yield break;
        var start = engine.Volume;
        for (var t = 0f; t < 1.05f; t += UpdateManager.deltaTime / seconds)
        {
            engine.Volume = Maths.Lerp(start, 0f, t);
            yield return Wait.Frame;
        }
        engine.Stop();
    }
}
