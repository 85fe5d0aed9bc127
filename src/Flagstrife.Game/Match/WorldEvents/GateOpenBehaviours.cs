/*
 * Moves a gate's leaves for GateController, which picks one behaviour by its gateType and hands it
 * the opening and the reset. GateMotion holds the shared path: OpenGate starts the subclass's
 * Move, and the end of the returned tween runs Opened and frees the gate for another opening. The
 * constructors record the closed pose from the gate's transforms, so they must run while the
 * leaves still stand closed. ResetGate goes back to that pose in one step, without a tween.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tweening;

namespace Flagstrife.Game.Match.WorldEvents;

/// <summary>How a gate's leaves move when it opens, and how they go back when the match restarts.</summary>
public interface IGateOpenBehaviour
{
    /// <summary>
    /// GateController calls this only while its isGateOpened is false, and sets that flag straight
    /// after the call, when the leaves have just begun to move.
    /// </summary>
    void OpenGate(GateController gateController);

    void ResetGate(GateController gateController);
}

/// <summary>One opening at a time: a second call while the leaves move does nothing.</summary>
public abstract class GateMotion : IGateOpenBehaviour
{
    protected bool IsGateOpening { get; set; }

    public void OpenGate(GateController gateController)
    {
        if (IsGateOpening)
            return;
        IsGateOpening = true;
        // The callback hangs on the one tween that Move returns, so a motion with two leaves must
        // return a tween that ends no earlier than the other.
        Move(gateController)
            .OnComplete(() =>
            {
                Opened();
                IsGateOpening = false;
            });
    }

    public abstract void ResetGate(GateController gateController);

    /// <summary>Starts the leaves moving, and gives the motion whose end ends the opening.</summary>
    protected abstract Tween Move(GateController gateController);

    protected abstract void Opened();

    protected static void Enable(Transform? leaf, bool enabled)
    {
        // Switches the one collider that GetInChildren gives; a missing leaf or a leaf without a
        // collider is passed over.
        if (leaf?.GetInChildren<Collider>() is { } collider)
            collider.Enabled = enabled;
    }
}

/// <summary>One leaf that swings a quarter turn.</summary>
public sealed class SimpleOpenBehaviour(GateController gate) : GateMotion
{
    private readonly Transform _leaf = gate.gateDoors;
    private readonly Quaternion _startingLocalRotation = gate.gateDoors.LocalRotation;

    public override void ResetGate(GateController gateController)
    {
        _leaf.LocalRotation = _startingLocalRotation;
        Enable(_leaf, true);
        IsGateOpening = false;
    }

    /// <summary>
    /// The target is taken from the leaf's present angles: a leaf at a local Y of 30 degrees turns
    /// to -60 over timeToOpen seconds.
    /// </summary>
    protected override Tween Move(GateController gateController) =>
        Tweens
            .RotateLocal(_leaf, _leaf.LocalAngles - new Vector3(0f, 90f, 0f), gateController.timeToOpen)
            .Eased(Ease.InOutSine);

    /// <summary>
    /// The leaf goes on blocking during the swing and lets players through only once it has ended.
    /// </summary>
    protected override void Opened() => Enable(_leaf, false);
}

/// <summary>One leaf that slides aside.</summary>
public sealed class SingleSlideOpenBehaviour(GateController gate) : GateMotion
{
    private readonly Transform _leaf = gate.gateDoors;
    private readonly Vector3 _startingLocalPosition = gate.gateDoors.LocalPosition;

    public override void ResetGate(GateController gateController)
    {
        _leaf.LocalPosition = _startingLocalPosition;
        SetOwnCollider(true);
        IsGateOpening = false;
    }

    /// <summary>
    /// Slides along the parent's X axis, towards lower values: from X = 1 with a slideDistance of
    /// 3.385 the leaf ends at -2.385.
    /// </summary>
    protected override Tween Move(GateController gateController) =>
        Tweens
            .MoveLocalX(_leaf, _leaf.LocalPosition.X - gateController.slideDistance, gateController.timeToOpen)
            .Eased(Ease.OutSine);

    protected override void Opened() => SetOwnCollider(false);

    /// <summary>
    /// Asks the leaf itself for its collider, where Enable searches through the children.
    /// </summary>
    private void SetOwnCollider(bool enabled)
    {
        if (_leaf.Get<Collider>() is { } collider)
            collider.Enabled = enabled;
    }
}

/// <summary>Two leaves that slide apart.</summary>
public sealed class DoubleSlideOpenBehaviour(GateController gate) : GateMotion
{
    private readonly Transform _leftDoor = gate.leftDoor;
    private readonly Transform _rightDoor = gate.rightDoor;
    private readonly Vector3 _leftDoorStartingLocalPosition = gate.leftDoor.LocalPosition;
    private readonly Vector3 _rightDoorStartingLocalPosition = gate.rightDoor.LocalPosition;

    public override void ResetGate(GateController gateController)
    {
        Enable(_leftDoor, true);
        Enable(_rightDoor, true);
        (_leftDoor.LocalPosition, _rightDoor.LocalPosition) = (
            _leftDoorStartingLocalPosition,
            _rightDoorStartingLocalPosition
        );
        IsGateOpening = false;
    }

    protected override Tween Move(GateController gateController)
    {
        // Each leaf takes half, so a slideDistance of 3.385 moves them 1.6925 each and parts them
        // by the full 3.385.
        var (seconds, slide) = (gateController.timeToOpen, gateController.slideDistance / 2f);
        Tweens.MoveLocalX(_rightDoor, _rightDoor.LocalPosition.X + slide, seconds).Eased(Ease.OutSine);
        // Both tweens last equally long, so the left one's end stands for both.
        return Tweens.MoveLocalX(_leftDoor, _leftDoor.LocalPosition.X - slide, seconds).Eased(Ease.OutSine);
    }

    protected override void Opened()
    {
        Enable(_leftDoor, false);
        Enable(_rightDoor, false);
    }
}

/// <summary>Two leaves that swing apart like push doors. A reset while they open waits for the end of the swing.</summary>
public sealed class DoublePushDoorOpenBehaviour(GateController gate) : GateMotion
{
    private readonly Transform _leftDoor = gate.leftDoor;
    private readonly Transform _rightDoor = gate.rightDoor;
    private readonly Quaternion _leftDoorStartingLocalRotation = gate.leftDoor.LocalRotation;
    private readonly Quaternion _rightDoorStartingLocalRotation = gate.rightDoor.LocalRotation;
    /// <summary>
    /// Set only by a reset that comes during the swing; null means that the doors stay open when it
    /// ends.
    /// </summary>
    private Action? _actionAfterGateOpens;

    public override void ResetGate(GateController gateController)
    {
        if (IsGateOpening)
        {
            // IsGateOpening stays true here, and Opened does the putting back when the left leaf's
            // tween completes.
            _actionAfterGateOpens = PutBack;
            return;
        }
        Enable(_leftDoor, true);
        Enable(_rightDoor, true);
        PutBack();
    }

    protected override Tween Move(GateController gateController)
    {
        var seconds = gateController.timeToOpen;
        Tweens.RotateAroundLocal(_rightDoor, Vector3.UnitY, 90f, seconds).Eased(Ease.OutSine);
        return Tweens.RotateAroundLocal(_leftDoor, Vector3.UnitY, -90f, seconds).Eased(Ease.OutSine);
    }

    /// <summary>The leaves' colliders stay on: a push door is open only while it stands open.</summary>
    protected override void Opened()
    {
        _actionAfterGateOpens?.Invoke();
        // Cleared so that the next opening does not snap shut at its end.
        _actionAfterGateOpens = null;
    }

    private void PutBack() =>
        (_leftDoor.LocalRotation, _rightDoor.LocalRotation) = (
            _leftDoorStartingLocalRotation,
            _rightDoorStartingLocalRotation
        );
}
