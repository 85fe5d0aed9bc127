using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Vehicles.Drones;

namespace Flagstrife.Game.Ui.Hud;

// The toy car in the player's pocket. Every player carries one: the button sends it out, the vehicle HUD's takes it
// back, and a toy car that is lost is replaced a minute later.
public sealed partial class InGamePlayUi
{
    /// <summary>How long after a toy car is lost the next is ready.</summary>
    public const float ToyCarReplacedSeconds = 60f;

    /// <summary>Sends the toy car out, on foot.</summary>
    [Authored]
    public Button? toyCarButton;

    /// <summary>Picks up a run-down toy car at hand.</summary>
    [Authored]
    public Button? toyCarPickButton;

    /// <summary>The local player's toy car, once it has been made; none again once it is lost.</summary>
    public ToyCarController? myToyCar;

    /// <summary>How long a request for a new toy car may go unanswered before the button asks again.</summary>
    private const float ToyCarAnswerSeconds = 5f;

    private Action? _toyCarPickAction;
    private bool _toyCarAwaited;
    private bool _toyCarSpent;

    /// <summary>The toy car button's press: out of the pocket, made the first time.</summary>
    public void CreateMyToyCar()
    {
        if (LocalPlayer is not { IsOnFoot: true } me || !me.IsAlive() || me.toyCarInteractionHandler.isToyCarDrive)
            return;
        if (myToyCar.Exists())
            myToyCar.RequestStartToyCar();
        else if (!_toyCarSpent && !_toyCarAwaited && ToyCarManager.Instance is { } manager)
        {
            _toyCarAwaited = true;
            CallLater(ToyCarUnanswered, ToyCarAnswerSeconds);
            var (ground, facing) = ToyCarController.OutOfPocket(me.Transform);
            manager.CreateNewToyCar(ground, facing);
        }
    }

    /// <summary>The local player's new toy car has come.</summary>
    public void RegisterToyCar(ToyCarController toyCar)
    {
        myToyCar = toyCar;
        _toyCarAwaited = false;
    }

    /// <summary>The toy car that the local player made is lost for good: another is ready after a while.</summary>
    public void ToyCarLost()
    {
        myToyCar = null;
        _toyCarSpent = true;
        DisableToyCarPick();
        toyCarButton?.SceneObject.SetActive(false);
        CallLater(ToyCarReady, ToyCarReplacedSeconds);
    }

    public void EnableToyCarPick(Action pick)
    {
        _toyCarPickAction = pick;
        toyCarPickButton?.SceneObject.SetActive(true);
    }

    public void DisableToyCarPick()
    {
        _toyCarPickAction = null;
        toyCarPickButton?.SceneObject.SetActive(false);
    }

    public void ToyCarPickClicked() => _toyCarPickAction?.Invoke();

    private void ToyCarUnanswered() => _toyCarAwaited = false;

    private void ToyCarReady()
    {
        _toyCarSpent = false;
        toyCarButton?.SceneObject.SetActive(true);
    }
}
