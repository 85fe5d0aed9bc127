using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tweening;

namespace Flagstrife.Game.Match.WorldEvents;

/// <summary>How a gate's leaves move when it opens, and how they go back when the match restarts.</summary>
public interface IGateOpenBehaviour
{
    void OpenGate(GateController gateController);

    void ResetGate(GateController gateController);
}

internal static class GateLeaves
{
    public static void Enable(Transform? leaf, bool enabled)
    {
        if (leaf?.GetInChildren<Collider>() is { } collider)
            collider.Enabled = enabled;
    }
}

/// <summary>One leaf that swings a quarter turn.</summary>
public sealed class SimpleOpenBehaviour(GateController gate) : IGateOpenBehaviour
{
    private readonly Quaternion _startingLocalRotation = gate.gateDoors.LocalRotation;
    private bool _isGateOpening;

    public void OpenGate(GateController gateController)
    {
        if (_isGateOpening)
            return;
        _isGateOpening = true;
        var leaf = gateController.gateDoors;
        Tweens
            .RotateLocal(leaf, leaf.LocalAngles - new Vector3(0f, 90f, 0f), gateController.timeToOpen)
            .Eased(Ease.InOutSine)
            .OnComplete(() =>
            {
                GateLeaves.Enable(leaf, false);
                _isGateOpening = false;
            });
    }

    public void ResetGate(GateController gateController)
    {
        gateController.gateDoors.LocalRotation = _startingLocalRotation;
        GateLeaves.Enable(gateController.gateDoors, true);
        _isGateOpening = false;
    }
}

/// <summary>One leaf that slides aside.</summary>
public sealed class SingleSlideOpenBehaviour(GateController gate) : IGateOpenBehaviour
{
    public const float Slide = 3.385f;

    private readonly Vector3 _startingLocalPosition = gate.gateDoors.LocalPosition;
    private bool _isGateOpening;

    public void OpenGate(GateController gateController)
    {
        if (_isGateOpening)
            return;
        _isGateOpening = true;
        var leaf = gateController.gateDoors;
        Tweens
            .MoveLocalX(leaf, leaf.LocalPosition.X - Slide, gateController.timeToOpen)
            .Eased(Ease.OutSine)
            .OnComplete(() =>
            {
                if (leaf.Get<Collider>() is { } collider)
                    collider.Enabled = false;
                _isGateOpening = false;
            });
    }

    public void ResetGate(GateController gateController)
    {
        gateController.gateDoors.LocalPosition = _startingLocalPosition;
        if (gateController.gateDoors.Get<Collider>() is { } collider)
            collider.Enabled = true;
        _isGateOpening = false;
    }
}

/// <summary>Two leaves that slide apart.</summary>
public sealed class DoubleSlideOpenBehaviour(GateController gate) : IGateOpenBehaviour
{
    public const float Slide = 2.25f;

    private readonly Transform _leftDoor = gate.leftDoor;
    private readonly Transform _rightDoor = gate.rightDoor;
    private readonly Vector3 _leftDoorStartingLocalPosition = gate.leftDoor.LocalPosition;
    private readonly Vector3 _rightDoorStartingLocalPosition = gate.rightDoor.LocalPosition;
    private bool _isGateOpening;

    public void OpenGate(GateController gateController)
    {
        if (_isGateOpening)
            return;
        _isGateOpening = true;
        var seconds = gateController.timeToOpen;
        Tweens.MoveLocalX(_rightDoor, _rightDoor.LocalPosition.X + Slide, seconds).Eased(Ease.OutSine);
        Tweens
            .MoveLocalX(_leftDoor, _leftDoor.LocalPosition.X - Slide, seconds)
            .Eased(Ease.OutSine)
            .OnComplete(() =>
            {
                GateLeaves.Enable(_leftDoor, false);
                GateLeaves.Enable(_rightDoor, false);
                _isGateOpening = false;
            });
    }

    public void ResetGate(GateController gateController)
    {
        GateLeaves.Enable(_leftDoor, true);
        GateLeaves.Enable(_rightDoor, true);
        (_leftDoor.LocalPosition, _rightDoor.LocalPosition) = (
            _leftDoorStartingLocalPosition,
            _rightDoorStartingLocalPosition
        );
        _isGateOpening = false;
    }
}

/// <summary>Two leaves that swing apart like push doors. A reset while they open waits for the end of the swing.</summary>
public sealed class DoublePushDoorOpenBehaviour(GateController gate) : IGateOpenBehaviour
{
    private readonly Transform _leftDoor = gate.leftDoor;
    private readonly Transform _rightDoor = gate.rightDoor;
    private readonly Quaternion _leftDoorStartingLocalRotation = gate.leftDoor.LocalRotation;
    private readonly Quaternion _rightDoorStartingLocalRotation = gate.rightDoor.LocalRotation;
    private Action? _actionAfterGateOpens;
    private bool _isGateOpening;

    public void OpenGate(GateController gateController)
    {
        if (_isGateOpening)
            return;
        _isGateOpening = true;
        var seconds = gateController.timeToOpen;
        Tweens.RotateAroundLocal(_rightDoor, Vector3.UnitY, 90f, seconds).Eased(Ease.OutSine);
        Tweens
            .RotateAroundLocal(_leftDoor, Vector3.UnitY, -90f, seconds)
            .Eased(Ease.OutSine)
            .OnComplete(() =>
            {
                _actionAfterGateOpens?.Invoke();
                _actionAfterGateOpens = null;
                _isGateOpening = false;
            });
    }

    public void ResetGate(GateController gateController)
    {
        if (_isGateOpening)
        {
            _actionAfterGateOpens = () =>
            {
                PutBack();
                _isGateOpening = false;
            };
            return;
        }
        GateLeaves.Enable(_leftDoor, true);
        GateLeaves.Enable(_rightDoor, true);
        PutBack();
    }

    private void PutBack() =>
        (_leftDoor.LocalRotation, _rightDoor.LocalRotation) = (
            _leftDoorStartingLocalRotation,
            _rightDoorStartingLocalRotation
        );
}
