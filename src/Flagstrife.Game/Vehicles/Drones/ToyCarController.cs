using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles.Driving;

namespace Flagstrife.Game.Vehicles.Drones;

/// <summary>
/// A remote-controlled toy car that a player sends out of his pocket and drives while he stands where he is. It runs
/// on a battery, has health of its own, blows up at zero and is lost in deep water. Only its maker's client drives
/// it; the others ease their copy towards the state that it streams.
/// </summary>
public sealed class ToyCarController : ComponentBase, IToyCarNetwork
{
    /// <summary>A toy car put back into the pocket comes out this far above its maker.</summary>
    private const float OutOfPocketHeight = 2.5f;

    /// <summary>How far from its player's feet a toy car comes out of the pocket: clear of him, within his reach.</summary>
    private const float OutOfPocketReach = 1.2f;

    /// <summary>How far ahead of where a toy car comes out the way must be clear, for it to drive off.</summary>
    private const float DriveOffRoom = 2f;

    /// <summary>Knee height, where a wall or a crate beside the player would stand in the toy car's way.</summary>
    private const float KneeHeight = 0.4f;

    /// <summary>Half a toy car's width and a little more: its way off must be clear along both its sides.</summary>
    private const float HalfTrack = 0.3f;

    /// <summary>What a toy car must not come out on: walls, crates, and the car its player has just left.</summary>
    private static readonly int InTheWay =
        GameLayers.SceneryMask | GameLayers.Mask(GameLayers.Vehicle, GameLayers.VehicleMesh);

    /// <summary>The pick-up zone, active only while the battery is empty.</summary>
    [Authored]
    public SceneObject toyCarDetectorCollider = null!;

    /// <summary>What the follow camera looks at.</summary>
    [Authored]
    public Transform carRaycastOrigin = null!;

    [Authored]
    public ToyCarMovement toyCarMovement = null!;

    [Authored]
    public ToyCarHealth carHealth = null!;

    [Authored]
    public ToyCarBattery toyCarBattery = null!;

    /// <summary>The camera used while the toy car is driven; its manager hands it over.</summary>
    public TankCameraController? tankCameraController;

    /// <summary>The HUD inside a vehicle, whose drive controls drive the toy car; its manager hands it over.</summary>
    public VehicalCanvas? vehicalCanvas;

    /// <summary>"The toy car has blown up": it blew up or sank, for good.</summary>
    public bool toyCarBlastThayeliChe;

    /// <summary>"The toy car's place is to be reset": it comes out next time beside its maker.</summary>
    public bool toyCarPositionResetKarvaniChe;

    /// <summary>"The toy car blew up": raised when it blows up or sinks, for the player who drives it.</summary>
    public Action? toyCarBlastThai;

    public Vector3 correctPlayerPos;
    public Quaternion correctPlayerRot = Quaternion.Identity;
    public Vector3 currentVelocity;
    public Vector3 currentAngularVelocity;
    public float updateTime;
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
    public Vector3 velocity;

    /// <summary>Entry 0 the steering angle, entry 1 the motor torque.</summary>
    public float[] toyCarInputArray = new float[2];

    private Vector3 _myPos;
    private Quaternion _myRot = Quaternion.Identity;

    public ToyCarControllerMediator? Mediator { get; set; }

    public bool IsMasterClient => Mediator?.IsMasterClient ?? true;

    /// <summary>This client owns the toy car: it made it.</summary>
    public bool CanControl => Mediator?.CanControl ?? true;

    public bool IsOnline => Mediator?.IsOnline ?? false;

    /// <summary>The player whose blast it is: its maker, on his own client.</summary>
    public PlayerManager? Driver => CanControl ? LocalPlayer : null;

    public Rigidbody Body => toyCarMovement.rBody;

    private static PlayerManager? LocalPlayer =>
        GameManager.localPlayerAvailable ? GameManager.instance.OrNull()?.localPlayer.OrNull() : null;

    protected override void OnCreate()
    {
        ToyCarControllerMediator.CreateInstance(this);
        (toyCarMovement.rBodyVelocityMagnitude, toyCarMovement.canControl) = (0f, false);
        (correctPlayerPos, correctPlayerRot) = (Transform.Position, Transform.Rotation);
        (Body.Velocity, Body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        toyCarBattery.ToyCarBatteryReset();
    }

    protected override void OnDestroy()
    {
        Mediator?.Dispose();
        toyCarBlastThai = null;
    }

    protected override void OnPhysicsStep()
    {
        if (!toyCarMovement.canControl)
            SmoothTowardsDriver();
    }

    /// <summary>Sends the toy car out, beside the local player when it was pocketed, and gives him its wheel.</summary>
    public void RequestStartToyCar()
    {
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
        ResetToyCarPosition();
        if (LocalPlayer is not { } me || !CanControl || toyCarMovement.canControl)
            return;
        var hud = UiReferences.InGamePlayUi;
        if (!hud.myToyCar.Exists())
            hud.RegisterToyCar(this);
        me.toyCarInteractionHandler.PlayerToToyCarControllerDetected(this, me);
        EnableToyCarSounds(SfxOn);
        me.toyCarInteractionHandler.HuPlayerToyCarControlKaruChu(this);
    }

    /// <summary>"My driver came": the camera, the drive controls, the view and the battery go to the local player.</summary>
    public void MaroDriverAviGayo()
    {
        if (tankCameraController is { } camera)
        {
            camera.SetCameraParameters(bike: false);
            // The target first, so that the camera comes on behind this toy car.
            camera.target = carRaycastOrigin;
            camera.SceneObject.SetActive(true);
        }
        toyCarMovement.canControl = true;
        toyCarBattery.isLocalPlayerControlls = true;
        if (vehicalCanvas.OrNull() is { } canvas)
        {
            canvas.SceneObject.SetActive(true);
            canvas.EnableDriveUi(carBike: true, helicopter: false, tank: false, drone: false);
            canvas.EnableRotationDragPadUi(true);
            canvas.backToPocketAction = BackToPocketAction;
            // The drone's battery shows this button; nothing else would show it for the toy car.
            canvas.EnableBackToPocketButton(true);
        }
        Mediator?.RequestOwnership();
        EnableToyCarSounds(SfxOn);
        toyCarBattery.ToyCarStart(toyCarMovement.canControl);
        SendBatteryPower(toyCarBattery.batteryTotalSeconds);
        Mediator?.SendToyCarOut(true);
    }

    /// <summary>"I, the local player, stop driving the toy car": it stays where it stands and recharges.</summary>
    public void HuLocalPlayerToyCarControllerBandhaKaruChu()
    {
        toyCarMovement.ResetInputArray();
        LocalPlayer?.toyCarInteractionHandler.HuDriverLocalPlayerCarChoduChu(this);
        tankCameraController?.SceneObject.SetActive(false);
        if (vehicalCanvas.OrNull() is { } canvas)
        {
            canvas.SceneObject.SetActive(false);
            canvas.EnableDriveUi(carBike: false, helicopter: false, tank: false, drone: false);
            canvas.EnableRotationDragPadUi(false);
            canvas.backToPocketAction = null;
            canvas.EnableBackToPocketButton(false);
        }
        ResetCarInputs();
        toyCarBattery.BackToPocketToyCar();
        SendBatteryPower(toyCarBattery.batteryTotalSeconds);
        (toyCarMovement.canControl, toyCarMovement.rBodyVelocityMagnitude) = (false, 0f);
        toyCarMovement.ResetInputArray();
    }

    /// <summary>"A remote driver left the toy car", on this client.</summary>
    public void HuDriverNonLocalPlayerGadiChoduchu() => ResetCarInputs();

    public void ResetCarInputs()
    {
        (toyCarMovement.motorTorque, toyCarMovement.steerAngle) = (0f, 0f);
        if (Body.Exists())
            (Body.Velocity, Body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        (correctPlayerPos, correctPlayerRot) = (Transform.Position, Transform.Rotation);
        (currentVelocity, currentAngularVelocity) = (Vector3.Zero, Vector3.Zero);
        toyCarMovement.rBodyVelocityMagnitude = 0f;
    }

    /// <summary>Puts the toy car back into the pocket, as its button and the pick-up button do.</summary>
    public void BackToPocketAction()
    {
        if (LocalPlayer is not { } me)
            return;
        me.toyCarInteractionHandler.ToyCarMathiPlayerController();
        toyCarPositionResetKarvaniChe = true;
        toyCarBattery.BackToPocketToyCar();
        UiReferences.InGamePlayUi.DisableToyCarPick();
        Mediator?.SendToyCarOut(false);
        SceneObject.SetActive(false);
    }

    /// <summary>Its maker died: it goes into the pocket, and the others stop seeing it.</summary>
    public void OnPlayerDied()
    {
        toyCarPositionResetKarvaniChe = true;
        toyCarBattery.BackToPocketToyCar();
        Mediator?.SendToyCarOut(false);
        SceneObject.SetActive(false);
    }

    /// <summary>Tells everyone where the toy car is and how it is driven, as after the room's state is sent again.</summary>
    public void SyncCar()
    {
        Snapshot();
        Mediator?.SendToyCarInputs(toyCarInputArray, position, rotation, velocity);
    }

    public void SyncCarToPlayer(int actor)
    {
        Snapshot();
        Mediator?.SendToyCarInputsToPlayer(actor, toyCarInputArray, position, rotation, velocity);
    }

    public void OnToyCarBlastThai() => toyCarBlastThai?.Invoke();

    public void SetViewId(int viewId) => Mediator?.SetViewId(viewId);

    public void RequestOwnership() => Mediator?.RequestOwnership();

    public void SendToyCarInputs() => Mediator?.SendToyCarInputs(toyCarInputArray, position, rotation, velocity);

    void IToyCarNetwork.SendToyCarInputs(float[] inputs, Vector3 position, Quaternion rotation, Vector3 velocity) =>
        SendToyCarInputs();

    void IToyCarNetwork.SendToyCarInputsToPlayer(
        int actor,
        float[] inputs,
        Vector3 position,
        Quaternion rotation,
        Vector3 velocity
    ) => SyncCarToPlayer(actor);

    public void ReceiveToyCarInputs(float[] inputs, Vector3 position, Quaternion rotation, Vector3 velocity)
    {
        if (inputs.Length > 1)
            (toyCarMovement.steerAngle, toyCarMovement.motorTorque) = (inputs[0], inputs[1]);
        (correctPlayerPos, correctPlayerRot, currentVelocity) = (position, rotation, velocity);
        updateTime = UpdateManager.currentTime;
    }

    /// <summary>The message from deep water: only the driver's client tells of it.</summary>
    public void VahanPaniMaPadiGayu()
    {
        if (toyCarMovement.canControl)
            Mediator?.SendToyCarDubiGai();
    }

    public void SendToyCarDubiGai() => Mediator?.SendToyCarDubiGai();

    /// <summary>"The toy car sank": it is lost without a blast.</summary>
    public void ReceivedToyCarDubiGai()
    {
        if (toyCarBlastThayeliChe)
            return;
        toyCarBlastThayeliChe = true;
        OnToyCarBlastThai();
        Forget();
        SceneObject.SetActive(false);
    }

    public void SendToyCarBlastThaiGai() => Mediator?.SendToyCarBlastThaiGai();

    /// <summary>"The toy car blew up", on word from the master.</summary>
    public void ReceivedToyCarBlastThaiGai()
    {
        if (toyCarBlastThayeliChe)
            return;
        toyCarBlastThayeliChe = true;
        carHealth.fireParticale?.SetActive(false);
        OnToyCarBlastThai();
        carHealth.ExplodeToyCar();
        Forget();
        SceneObject.SetActive(false);
    }

    /// <summary>Online the hit goes to the room's master; offline it is the new health at once.</summary>
    public void SendToyCarHealth(float health)
    {
        if (IsOnline)
            Mediator?.SendToyCarHealth(health);
        else
            ReceiveToyCarHealth(health);
    }

    public void ReceiveToyCarHealth(float health) => carHealth.SetToyCarHealth(health);

    /// <summary>The battery left, told by the driver's client alone.</summary>
    public void SendBatteryPower(int seconds)
    {
        if (toyCarMovement.canControl)
            Mediator?.SendBatteryPower(seconds);
    }

    public void ReceiveBatteryPower(int seconds)
    {
        toyCarBattery.batteryTotalSeconds = seconds;
        toyCarBattery.batteryTime = InternetTimeFetcher.GetCurrentDateTime().AddSeconds(seconds);
        toyCarBattery.isToyCarHaveBattery = seconds > 0;
    }

    public void SendToyCarOut(bool isOut) => Mediator?.SendToyCarOut(isOut);

    /// <summary>Its maker sent it out or pocketed it: the others show or hide their copy.</summary>
    public void ReceiveToyCarOut(bool isOut)
    {
        if (CanControl || toyCarBlastThayeliChe || SceneObject.ActiveSelf == isOut)
            return;
        SceneObject.SetActive(isOut);
        if (isOut)
            ResetCarInputs();
    }

    public void EnableToyCarSounds(bool enable) => toyCarMovement.EnableToyCarSounds(enable);

    /// <summary>
    /// Its maker walks up to his run-down toy car: he may pick it up. Another player's client offers nothing, for its
    /// pocket would only hide the toy car there while it stood on everyone else's screen.
    /// </summary>
    public void OnZoneEnterMethod(Collider other)
    {
        if (!toyCarBlastThayeliChe && CanControl && IsPlayerBody(other) && !toyCarBattery.isToyCarHaveBattery)
            UiReferences.InGamePlayUi.EnableToyCarPick(BackToPocketAction);
    }

    public void OnZoneExitMethod(Collider other)
    {
        if (!toyCarBlastThayeliChe && IsPlayerBody(other))
            UiReferences.InGamePlayUi.DisableToyCarPick();
    }

    private void ResetToyCarPosition()
    {
        if (!toyCarPositionResetKarvaniChe || LocalPlayer is not { } me)
            return;
        toyCarPositionResetKarvaniChe = false;
        var (ground, facing) = OutOfPocket(me.Transform);
        Transform.SetPose(ground + Vector3.Up * OutOfPocketHeight, facing);
        ResetCarInputs();
    }

    /// <summary>
    /// Where a toy car comes out for a player, and the way it faces: his, at his side where nothing stands in the way
    /// there nor ahead of it, or else ahead of him; behind him, facing away; or else at his side turned round, as where
    /// he stands facing a parked car with a slope at his back. Its camera follows far behind it, so at his side he
    /// stands beside it in the view, where ahead of him he would hide it. It drops from above that ground, so out of his
    /// feet it would land on his head and stay there, and where a car stood it would land on its roof. Its way off is
    /// clear where it is clear along its middle and both its sides. Where no way has room to drive off, it comes out
    /// where it has the most.
    /// </summary>
    public static (Vector3 Ground, Quaternion Facing) OutOfPocket(Transform player)
    {
        var (feet, ahead) = (player.Position, player.Forward.Flat);
        ahead = ahead.LengthSquared() < 0.01f ? Vector3.UnitZ : Vector3.Normalize(ahead);
        var right = new Vector3(ahead.Z, 0f, -ahead.X);
        var knee = feet + Vector3.Up * KneeHeight;
        // Behind him it faces away, and ahead of him his way, or it would drive into him.
        ReadOnlySpan<(Vector3 Way, Vector3 Facing)> choices =
        [
            (right, ahead),
            (-right, ahead),
            (ahead, ahead),
            (-ahead, -ahead),
            (right, -ahead),
            (-right, -ahead),
        ];
        var (best, room) = (choices[0], -1f);
        foreach (var choice in choices)
        {
            if (RoomAlong(knee, choice.Way, OutOfPocketReach * 1.5f) < OutOfPocketReach * 1.5f)
                continue;
            // A car parked ahead of a spot would stop it at once, and one whose corner stands by its way would catch
            // its side.
            var run = RoomToDriveOff(knee + choice.Way * OutOfPocketReach, choice.Facing);
            if (run >= DriveOffRoom)
                return (feet + choice.Way * OutOfPocketReach, Quaternion.Look(choice.Facing));
            if (run > room)
                (best, room) = (choice, run);
        }
        return (feet + best.Way * OutOfPocketReach, Quaternion.Look(best.Facing));

        static float RoomAlong(Vector3 from, Vector3 way, float distance) =>
            Physics.Raycast(from, way, out var hit, distance, InTheWay, triggers: false) ? hit.Distance : distance;

        static float RoomToDriveOff(Vector3 from, Vector3 facing)
        {
            var side = new Vector3(facing.Z, 0f, -facing.X) * HalfTrack;
            return MathF.Min(
                RoomAlong(from, facing, DriveOffRoom),
                MathF.Min(RoomAlong(from - side, facing, DriveOffRoom), RoomAlong(from + side, facing, DriveOffRoom))
            );
        }
    }

    /// <summary>The HUD forgets this toy car, and only this one, once it is lost.</summary>
    private void Forget()
    {
        if (UiReferences.InGamePlayUi.OrNull() is { } hud && hud.myToyCar == this)
            hud.ToyCarLost();
    }

    private void Snapshot()
    {
        (toyCarInputArray[0], toyCarInputArray[1]) = (toyCarMovement.steerAngle, toyCarMovement.motorTorque);
        (position, rotation, velocity) = (Transform.Position, Transform.Rotation, Body.Velocity);
    }

    /// <summary>Eases this copy towards the driver's pose, carried on by his velocity since it came.</summary>
    private void SmoothTowardsDriver()
    {
        var delta = UpdateManager.deltaTime;
        var elapsed = UpdateManager.currentTime - updateTime;
        var here = Transform.Position;
        var squared = Vector3.DistanceSquared(here, correctPlayerPos);
        var target = correctPlayerPos + currentVelocity * elapsed;
        _myRot = correctPlayerRot;
        if (squared <= 25f)
        {
            _myPos = Vector3.Lerp(here, target, Maths.Clamp01(delta * 3f));
            var turned = Quaternion.Euler(currentAngularVelocity * elapsed * 2f) * correctPlayerRot;
            _myRot = Quaternion.Slerp(Transform.Rotation, turned, Maths.Clamp01(delta * 3f));
        }
        else if (squared <= 700f)
            _myPos = Vector3.Lerp(here, target, Maths.Clamp01(delta * BandFactor(squared)));
        else
            _myPos = correctPlayerPos;
        Transform.SetPose(_myPos, _myRot);
    }

    private static float BandFactor(float squared) =>
        squared switch
        {
            <= 250f => 5f,
            <= 500f => 10f,
            _ => 20f,
        };

    private static bool SfxOn => DataManager.Instance.OrNull()?.Gamedata.gameSettings.sfxOn ?? true;

    private static bool IsPlayerBody(Collider other) =>
        other.SceneObject is { Layer: GameLayers.Player, Tag: GameTags.PlayerBody };
}
