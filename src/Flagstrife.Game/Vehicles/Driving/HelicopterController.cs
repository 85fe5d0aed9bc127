using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Ui.Missions;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// Flies a helicopter. The pilot's three axes become commands that raise or lower the engine force and move two
/// smoothed sticks; each physics step the body gets a lift that fades with its height above the ground, a yaw torque,
/// a forward push and a direct pitch and roll. The last six axis samples go to the other clients, which replay them
/// one a step. Only the local pilot's keys are read, and only while there is fuel.
/// </summary>
public sealed class HelicopterController : VehicleController
{
    public const int Samples = 6;

    /// <summary>The rotors' speed factor when the fuel runs out in the air.</summary>
    private const float NoFuelRotorFactor = 40f;

    /// <summary>A side axis past this counts as a press.</summary>
    private const float SideDeadZone = 0.3f;

    [Authored]
    public Rigidbody rBody = null!;

    /// <summary>The hub: its pilot, and the layers that the ground ray meets.</summary>
    [Authored]
    public RccHelicopter rccHelicopter = null!;

    [Authored]
    public List<HeliRotorController> mainRotorControllers = [];

    [Authored]
    public List<HeliRotorController> subRotorControllers = [];

    /// <summary>The looping rotor sound.</summary>
    [Authored]
    public AudioSource? helicopterSound;

    /// <summary>The highest pitch of the rotor sound.</summary>
    [Authored]
    public float maxPitch = 1.5f;

    [Authored]
    public float turnForce = 3f;

    [Authored]
    public float forwardForce = 25f;

    /// <summary>Degrees of pitch at full forward stick.</summary>
    [Authored]
    public float forwardTiltForce = 10f;

    /// <summary>Degrees of roll at full side stick.</summary>
    [Authored]
    public float turnTiltForce = 20f;

    /// <summary>Height above the ground at which the lift is gone; also the ground ray's length.</summary>
    [Authored]
    public float effectiveHeight = 100f;

    [Authored]
    public float turnTiltForcePercent = 1.5f;

    [Authored]
    public float turnForcePercent = 1.3f;

    [Authored]
    public float maxEngineForce = 60f;

    public float rBodyVelocityMagnitude;

    /// <summary>The body touches something: only the engine force answers then.</summary>
    public bool isOnGround = true;

    public bool hasFuel;

    public float movement;
    public float rotation;
    public float height;
    public float[] rotationData = new float[Samples];
    public float[] movementData = new float[Samples];
    public float[] heightData = new float[Samples];
    public int collectionCount;

    /// <summary>The smoothed sticks: x sideways, y forward, each -1 to 1.</summary>
    public Vector2 hMove;

    /// <summary>Roll (x) and pitch (y) in degrees.</summary>
    public Vector2 hTilt;
    public float hTurn;

    /// <summary>Raised each piloted physics step with that step's commands, on every client.</summary>
    public event Action<IReadOnlyList<PressedKeyCode>>? keyPressed;

    private readonly List<PressedKeyCode> _pressed = new(8);
    private int _contacts;

    /// <summary>The lift's factor, 0 to <see cref="maxEngineForce"/>; drained by the hub once the pilot is gone.</summary>
    public float EngineForce
    {
        get;
        set => field = Maths.Clamp(value, 0f, maxEngineForce);
    }

    private bool HasPilot => rccHelicopter.lastDriverId != VehicleSeat.Free;

    protected override void OnCreate() => keyPressed += OnKeyPressed;

    protected override void OnDestroy() => keyPressed = null;

    protected override void OnDisable()
    {
        RotorControlls(0f);
        (hMove, hTilt, hTurn) = (Vector2.Zero, Vector2.Zero, 0f);
    }

    protected override void OnPhysicsStep()
    {
        if (stopPhysicsSimulation)
            return;
        InputControlls();
        LiftProcess();
        MoveProcess();
        TiltProcess();
        var speed = hasFuel || isOnGround ? maxEngineForce : NoFuelRotorFactor;
        RotorControlls(speed);
        SoundManager(speed);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        _contacts++;
        isOnGround = true;
    }

    protected override void OnCollisionExit(Collision collision)
    {
        _contacts = Math.Max(0, _contacts - 1);
        isOnGround = _contacts > 0;
    }

    /// <summary>The step's axes, from the local pilot's keys or from the pilot's replayed samples, and their commands.</summary>
    public void InputControlls()
    {
        if (!canControl)
        {
            (rotation, movement, height) = (
                rotationData[collectionCount],
                movementData[collectionCount],
                heightData[collectionCount]
            );
            collectionCount = Math.Min(collectionCount + 1, Samples - 1);
        }
        else if (HasPilot)
        {
            if (hasFuel)
            {
                movement = VehicleKeys.Throttle(rccHelicopter);
                rotation = VehicleKeys.Steer(rccHelicopter);
                height = VehicleKeys.Lift(rccHelicopter);
            }
            else
                (movement, rotation, height) = (0f, 0f, isOnGround ? 0f : -1f);
            rotationData[collectionCount] = rotation;
            movementData[collectionCount] = movement;
            heightData[collectionCount] = height;
            collectionCount = Math.Min(collectionCount + 1, Samples - 1);
        }
        if (!HasPilot)
            return;
        _pressed.Clear();
        AddCommands(_pressed, height, movement, rotation);
        keyPressed?.Invoke(_pressed);
    }

    /// <summary>The commands that three axis values give.</summary>
    public static void AddCommands(List<PressedKeyCode> into, float height, float movement, float rotation)
    {
        if (height > 0f)
            into.Add(PressedKeyCode.SpeedUpPressed);
        if (height < 0f)
            into.Add(PressedKeyCode.SpeedDownPressed);
        if (movement > 0f)
            into.Add(PressedKeyCode.ForwardPressed);
        if (movement < 0f)
            into.Add(PressedKeyCode.BackPressed);
        if (rotation > SideDeadZone)
            into.Add(PressedKeyCode.RightPressed);
        if (rotation < -SideDeadZone)
            into.Add(PressedKeyCode.LeftPressed);
        if (rotation > SideDeadZone && movement > 0f)
            into.Add(PressedKeyCode.TurnRightPressed);
        if (rotation < -SideDeadZone && movement > 0f)
            into.Add(PressedKeyCode.TurnLeftPressed);
    }

    /// <summary>Applies one step's commands: the engine force, the sticks, and a turn while in the air.</summary>
    public void OnKeyPressed(IReadOnlyList<PressedKeyCode> pressed)
    {
        var d = UpdateManager.fixedDeltaTime;
        // Each stick goes back towards the centre by a step, unless a command pushes it.
        float? dx = null;
        float? dy = null;
        foreach (var command in pressed)
        {
            switch (command)
            {
                case PressedKeyCode.SpeedUpPressed:
                    EngineForce += 0.5f;
                    continue;
                case PressedKeyCode.SpeedDownPressed:
                    EngineForce -= 1f;
                    continue;
            }
            if (isOnGround)
                continue;
            switch (command)
            {
                case PressedKeyCode.ForwardPressed:
                    dy = d;
                    break;
                case PressedKeyCode.BackPressed:
                    dy = -d;
                    break;
                case PressedKeyCode.RightPressed:
                    dx = d;
                    break;
                case PressedKeyCode.LeftPressed:
                    dx = -d;
                    break;
                case PressedKeyCode.TurnRightPressed:
                    rBody.AddRelativeTorque(Vector3.Up * ((turnForcePercent - MathF.Abs(hMove.Y)) * rBody.Mass));
                    dx = d;
                    break;
                case PressedKeyCode.TurnLeftPressed:
                    rBody.AddRelativeTorque(Vector3.Up * (-(turnForcePercent - MathF.Abs(hMove.Y)) * rBody.Mass));
                    dx = -d;
                    break;
            }
        }
        hMove = new Vector2(Stick(hMove.X, dx, d), Stick(hMove.Y, dy, d));
    }

    /// <summary>
    /// A stick pushed by a step, or let go. One that is let go stops at the centre: by a step's length each way it
    /// would never come to rest there, and the helicopter would go on turning and leaning by the last step's worth.
    /// </summary>
    private static float Stick(float stick, float? push, float step) =>
        push is { } pushed ? Maths.Clamp(stick + pushed, -1f, 1f)
        : MathF.Abs(stick) <= step ? 0f
        : stick - MathF.Sign(stick) * step;

    /// <summary>An upward push that is the engine force at the ground and nothing at <see cref="effectiveHeight"/>.</summary>
    public void LiftProcess()
    {
        if (
            !Physics.Raycast(
                Transform.Position,
                Vector3.Down,
                out var hit,
                effectiveHeight,
                rccHelicopter.mask,
                triggers: false
            )
        )
            return;
        var lift = Maths.Lerp(0f, EngineForce, 1f - Maths.Clamp01(hit.Distance / effectiveHeight)) * rBody.Mass;
        rBody.AddRelativeForce(Vector3.Up * lift);
    }

    public void MoveProcess()
    {
        rBodyVelocityMagnitude = rBody.Velocity.Length();
        var side = Maths.Lerp(hMove.X, hMove.X * (turnTiltForcePercent - MathF.Abs(hMove.Y)), MathF.Max(0f, hMove.Y));
        hTurn = Maths.Lerp(hTurn, turnForce * side, Maths.Clamp01(UpdateManager.fixedDeltaTime * turnForce));
        rBody.AddRelativeTorque(Vector3.Up * (hTurn * rBody.Mass));
        rBody.AddRelativeForce(Vector3.Forward * MathF.Max(0f, forwardForce * hMove.Y * rBody.Mass));
    }

    /// <summary>Leans the body into the sticks, keeping its heading.</summary>
    public void TiltProcess()
    {
        var delta = Maths.Clamp01(UpdateManager.deltaTime);
        hTilt = new Vector2(
            Maths.Lerp(hTilt.X, hMove.X * turnTiltForce, delta),
            Maths.Lerp(hTilt.Y, hMove.Y * forwardTiltForce, delta)
        );
        Transform.LocalAngles = new Vector3(hTilt.Y, Transform.LocalAngles.Y, -hTilt.X);
    }

    /// <summary>Main rotors at 20 times the factor, tail rotors at 15 times.</summary>
    public void RotorControlls(float speed)
    {
        foreach (var rotor in mainRotorControllers)
            rotor.RotarSpeed = speed * 20f;
        foreach (var rotor in subRotorControllers)
            rotor.RotarSpeed = speed * 15f;
    }

    /// <summary>The rotor sound's pitch follows the rotors.</summary>
    public void SoundManager(float speed)
    {
        if (audioLoaded && helicopterSound is { } sound)
            sound.Pitch = Maths.Clamp(speed / 40f, 0f, maxPitch);
    }

    public void LoadHelicopterAudio()
    {
        if (audioLoaded || helicopterSound is not { } sound)
            return;
        sound.Loop = true;
        sound.Play();
        audioLoaded = true;
    }

    /// <summary>Stops the rotor sound at once.</summary>
    public void UnLoadHelicopterAudio()
    {
        helicopterSound?.Stop();
        audioLoaded = false;
    }

    public void ResetInputArray()
    {
        Array.Clear(rotationData);
        Array.Clear(movementData);
        Array.Clear(heightData);
    }
}
