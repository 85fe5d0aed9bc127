using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Net;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Match.WorldEvents;

/// <summary>What a gate hears through its network twin: nothing is sent, as only the master opens gates.</summary>
public interface IGateController
{
    bool IsServer { get; }
}

/// <summary>Offline this device opens the gates itself.</summary>
public sealed class GateControllerMediator(GateController logic) : MediatorBase<GateController, IGateController>(logic)
{
    public bool IsServer => IsOffline || Twin is { IsServer: true };
}

/// <summary>
/// A gate or door that opens once and closes again when the match restarts, by one of four motions. Our rule: it
/// opens when a living player comes up to it; online the match server sees that and tells everyone.
/// </summary>
public sealed class GateController : Script
{
    private const float StartDelay = 2f;
    private const float WatchSeconds = 0.25f;

    public enum GateType
    {
        Simple = 0,
        SingleSlide = 1,
        DoubleSlide = 2,
        DoublePushDoor = 3,
    }

    [Authored]
    public float timeToOpen = 2f;

    [Authored]
    public GateType gateType;

    /// <summary>How far a sliding leaf moves; two leaves sliding apart move half of it each.</summary>
    [Authored]
    public float slideDistance = 3.385f;

    /// <summary>The single leaf of the simple and the sliding gate.</summary>
    [Authored]
    public Transform gateDoors;

    [Authored]
    public Transform leftDoor;

    [Authored]
    public Transform rightDoor;

    /// <summary>The indicator that follows the gate on screen while it is switched on; it may be absent.</summary>
    [Authored]
    public Canvas? gateCanvas;

    [Authored]
    public RectTransform? container;

    public IGateOpenBehaviour? gateOpenBehaviour;
    public bool isGateOpened;
    public bool showCanvas;
    public float minX,
        maxX,
        minY,
        maxY;
    public bool inScreen;

    private Vector3 _targetAnchorPosition;
    private bool _isCameraSet;
    private bool _listensToRestart;
    private float _sinceWatch;

    public GateControllerMediator Mediator { get; private set; } = null!;

    public void SetGateOpenBehaviour() =>
        gateOpenBehaviour = gateType switch
        {
            GateType.Simple => new SimpleOpenBehaviour(this),
            GateType.SingleSlide => new SingleSlideOpenBehaviour(this),
            GateType.DoubleSlide => new DoubleSlideOpenBehaviour(this),
            GateType.DoublePushDoor => new DoublePushDoorOpenBehaviour(this),
            _ => null,
        };

    public void OpenGate()
    {
        if (isGateOpened)
            return;
        gateOpenBehaviour?.OpenGate(this);
        isGateOpened = true;
    }

    public void ResetGate()
    {
        if (isGateOpened)
            gateOpenBehaviour?.ResetGate(this);
        isGateOpened = false;
    }

    public void ShowGateIndicator() => SetIndicator(true);

    public void HideGateIndicator() => SetIndicator(false);

    public void SetCamera() => _isCameraSet = GameManager.localPlayerAvailable;

    protected override void OnCreate()
    {
        Mediator = new GateControllerMediator(this);
        SetGateOpenBehaviour();
        HideGateIndicator();
    }

    protected override void OnStart() => Routine.RunWhileAlive(SceneObject, Subscribe());

    protected override void OnDestroy()
    {
        if (_listensToRestart)
            GameManager.gameRestart -= ResetGate;
    }

    protected override void OnFrame()
    {
        if ((_sinceWatch += Clock.Delta) >= WatchSeconds)
        {
            _sinceWatch = 0f;
            if (
                Mediator.IsServer
                && !isGateOpened
                && WorldEventBodies
                    .Living()
                    .Any(player =>
                        Vector3.Distance(player.Transform.Position, Transform.Position) < WorldEventPlan.GateReach
                    )
            )
                OpenGate();
            SwitchIndicator();
        }
        PlaceIndicator();
    }

    // Our rule: a closed gate marks itself to a living local player who comes near, so that he sees where it opens.
    private void SwitchIndicator()
    {
        var player = GameManager.localPlayerAvailable ? GameManager.instance.OrNull()?.LocalPlayer : null;
        var wanted =
            !isGateOpened
            && player is not null
            && player.IsAlive()
            && Vector3.Distance(player.Transform.Position, Transform.Position) < WorldEventPlan.GateIndicatorReach;
        if (wanted != showCanvas)
            SetIndicator(wanted);
    }

    private IEnumerator<Wait> Subscribe()
    {
        (minX, maxX) = (-Constants.screenWidth / 2f, Constants.screenWidth / 2f);
        (minY, maxY) = (-Constants.screenHeight / 2f, Constants.screenHeight / 2f);
        yield return Wait.Seconds(StartDelay);
        GameManager.gameRestart += ResetGate;
        _listensToRestart = true;
    }

    private void SetIndicator(bool shown)
    {
        if (gateCanvas is null)
            return;
        gateCanvas.Enabled = shown;
        showCanvas = shown;
    }

    private void PlaceIndicator()
    {
        if (!_isCameraSet)
        {
            SetCamera();
            return;
        }
        if (!showCanvas || gateCanvas is null || CameraBrain.mainCamera is not { } camera)
            return;
        _targetAnchorPosition = Utility.WorldToCanvasPosition(gateCanvas, camera, Transform.Position);
        var position = _targetAnchorPosition;
        inScreen = position.Z > 0f && position.X > minX && position.X < maxX && position.Y > minY && position.Y < maxY;
        if (inScreen)
        {
            gateCanvas.Enabled = true;
            if (container is not null)
                container.AnchoredPosition3D = position;
        }
        else
            gateCanvas.Enabled = false;
    }
}
