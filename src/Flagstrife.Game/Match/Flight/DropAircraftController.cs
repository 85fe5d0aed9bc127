/*
 * Flies the drop aircraft through physics forces, with height and thrust supplied by a helper
 * chosen once for the game mode. Each physics step raises the engine force until it is full, pins
 * the height, then applies turn, thrust and tilt. The engine force drives no movement: its setter
 * passes it on to the rotors and to the pitch of the engine sound. Enabling moves the audio
 * listener to the aircraft and starts the sound; disabling hands the listener back to the local
 * player and stops it.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.Flight;

/// <summary>Holds the drop aircraft at its mode's height, pushes it forward, and runs its rotors and engine sound.</summary>
public sealed class DropAircraftController : Script
{
    private const float FullEngineForce = 60f;
    private const float EngineForcePerStep = 5f;
    private const float CruiseThrottle = 0.8f;
    private const float MainRotorSpeedPerForce = 20f;
    private const float TailRotorSpeedPerForce = 15f;
    private const float MaxRotorSpeed = 3000f;
    private const float ForceAtNormalPitch = 40f;
    private const float MaxPitch = 1.2f;
    private const int NoSound = -1;

    [Authored]
    public Rigidbody helicopterModel;

    [Authored]
    public List<HeliRotorController> mainRotorControllers = [];

    [Authored]
    public List<HeliRotorController> subRotorControllers = [];

    [Authored]
    public string engineAudioName = "";

    [Authored]
    public float turnForce = 3f;

    /// <summary>Degrees of pitch at full forward input.</summary>
    [Authored]
    public float forwardTiltForce = 20f;

    /// <summary>Degrees of roll at full sideways input.</summary>
    [Authored]
    public float turnTiltForce = 30f;

    [Authored]
    public float turnTiltForcePercent = 1.5f;

    /// <summary>While set, the aircraft cruises whatever the forward input is.</summary>
    public bool startingHelicopter;

    /// <summary>Sideways and forward input. A drop flight leaves it at zero.</summary>
    public Vector2 steering;

    /// <summary>
    /// Null in modes without a drop aircraft; the physics step then does nothing, so the rotors
    /// stay unpowered too.
    /// </summary>
    private IGameModeHelicopterController? _gameModeHelicopterController;
    private AudioSource? _helicopterSound;
    private int _engineUniqueId = NoSound;
    private Vector2 _tilt;
    private float _turn;

    /// <summary>
    /// At the full force of 60 the main rotors turn at 60 * 20 = 1200 and the tail rotors at 900,
    /// both under the 3000 cap. The pitch reaches its cap sooner: 45 / 40 gives 1.125, but 50 / 40
    /// = 1.25 is cut to 1.2.
    /// </summary>
    public float EngineForce
    {
        get;
        private set
        {
            field = value;
            Spin(mainRotorControllers, value * MainRotorSpeedPerForce);
            Spin(subRotorControllers, value * TailRotorSpeedPerForce);
            if (_helicopterSound.Exists())
                _helicopterSound.Pitch = Math.Clamp(value / ForceAtNormalPitch, 0f, MaxPitch);
        }
    }

    protected override void OnCreate() =>
        _gameModeHelicopterController = GameModeManager.Instance.gameMode switch
        {
            GameMode.BattleRoyaleTeam => new BatteleRoyalModeHelicopterController(),
            GameMode.ClassicShortMode or GameMode.ClassicShortModeTeam => new ClassicShortModeHelicopterController(),
            _ => null,
        };

    protected override void OnEnable()
    {
        AudioListenerInstance.Instance.OrNull()?.SetTarget(Transform);
        if (AudioManager.Instance.OrNull() is not { } audio)
            return;
        _engineUniqueId = audio.PlayUniqueSfx(engineAudioName, Transform, true, loopSfx: true, forcePlay: true);
        // The audio source is looked up by the id of this one playing sound. Without an id the
        // source stays null, and the EngineForce setter skips the pitch.
        if (_engineUniqueId != NoSound)
            _helicopterSound = audio.GetAudioObject(engineAudioName, _engineUniqueId)?.Get<AudioSource>();
    }

    protected override void OnDisable()
    {
        if (GameManager.instance.OrNull()?.LocalPlayer is { } player)
            AudioListenerInstance.Instance.OrNull()?.SetTarget(player.Transform);
        // Stopping needs the same name and id that started the sound. Both fields are cleared
        // afterwards, so a later disable does not stop an old id again.
        if (_engineUniqueId != NoSound)
            AudioManager.Instance.OrNull()?.StopSfx(engineAudioName, _engineUniqueId);
        (_engineUniqueId, _helicopterSound) = (NoSound, null);
    }

    protected override void OnPhysicsStep()
    {
        if (_gameModeHelicopterController is not { } mode)
            return;
        // Full force takes 12 physics steps from rest, at 5 a step.
        if (EngineForce < FullEngineForce)
            EngineForce += EngineForcePerStep;
        // Height is overwritten on each step, so neither gravity nor the tilt can make the
        // aircraft climb or sink for long.
        helicopterModel.Position = helicopterModel.Position.WithY(mode.HelicopterEffectiveHeight);
        Move(mode.HelicopterForwardForce);
        Tilt();
    }

    private static void Spin(List<HeliRotorController> rotors, float speed)
    {
        foreach (var rotor in rotors)
            rotor.RotarSpeed = Math.Clamp(speed, 0f, MaxRotorSpeed);
    }

    private void Move(float forwardForce)
    {
        // Forward input weakens the turn. With the default values and sideways input 1, standing
        // still gives 1 * 3 = 3, while full forward gives (1.5 - 1) * 3 = 1.5.
        var turnWhileMoving = steering.X * (turnTiltForcePercent - MathF.Abs(steering.Y));
        var turn = Maths.Lerp(steering.X, turnWhileMoving, steering.Y) * turnForce;
        _turn = Maths.Lerp(_turn, turn, Clock.PhysicsDelta * turnForce);
        // Torque and thrust are both multiplied by the mass, so a heavier body gets the same push
        // for each kilogram.
        helicopterModel.AddRelativeTorque(Vector3.Up * _turn * helicopterModel.Mass);

        var throttle = startingHelicopter ? CruiseThrottle : steering.Y;
        // Negative throttle is cut to zero, so pulling back gives no reverse thrust.
        helicopterModel.AddRelativeForce(
            Vector3.Forward * MathF.Max(0f, throttle * forwardForce * helicopterModel.Mass)
        );
    }

    private void Tilt()
    {
        // Only the look of the body: input (1, 1) leads towards 30 degrees of roll and 20 of
        // pitch, eased over several steps. The yaw is kept as it is, since the torque in Move
        // turns it.
        _tilt = Vector2.Lerp(_tilt, steering * new Vector2(turnTiltForce, forwardTiltForce), Clock.PhysicsDelta);
        var body = helicopterModel.Transform;
        body.LocalAngles = new Vector3(_tilt.Y, body.LocalAngles.Y, -_tilt.X);
    }
}
