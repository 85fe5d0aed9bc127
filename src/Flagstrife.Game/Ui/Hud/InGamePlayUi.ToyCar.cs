using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Vehicles.Drones;

namespace Flagstrife.Game.Ui.Hud;

// The toy car in the player's pocket. Every player carries one: the button sends it out, or takes it back, and a
// toy car that is lost is replaced a minute later.
public sealed partial class InGamePlayUi
{
    /// <summary>How long after a toy car is lost the next is ready.</summary>
    public const float ToyCarReplacedSeconds = 60f;

    /// <summary>Sends the toy car out, on foot.</summary>
    [Authored]
    public Button? toyCarButton;

    /// <summary>Puts the driven toy car back into the pocket.</summary>
    [Authored]
    public Button? toyCarPocketButton;

    /// <summary>Picks up a run-down toy car at hand.</summary>
    [Authored]
    public Button? toyCarPickButton;

    /// <summary>The local player's toy car, once it has been made; none again once it is lost.</summary>
    public ToyCarController? myToyCar;

    private Action? _toyCarPocketAction;
    private Action? _toyCarPickAction;

    /// <summary>The toy car button's press: out of the pocket, made the first time.</summary>
    public void CreateMyToyCar()
    {
        if (LocalPlayer is not { IsOnFoot: true } me || !me.IsAlive() || me.toyCarInteractionHandler.isToyCarDrive)
            return;
        if (myToyCar.Exists())
            myToyCar.RequestStartToyCar();
        else if (ToyCarManager.Instance is { } manager && toyCarButton.Exists() && toyCarButton.SceneObject.ActiveSelf)
        {
            manager.CreateNewToyCar(me.Transform.Position, me.Transform.Rotation);
            toyCarButton.SceneObject.SetActive(false);
        }
    }

    /// <summary>The toy car that the local player made is lost for good: another is ready after a while.</summary>
    public void ToyCarLost()
    {
        myToyCar = null;
        DisableToyCarPick();
        CallLater(ToyCarReady, ToyCarReplacedSeconds);
    }

    /// <summary>The local player's toy car is out and driven: the button takes it back.</summary>
    public void ShowToyCarControls(Action? backToPocket)
    {
        _toyCarPocketAction = backToPocket;
        toyCarPocketButton?.SceneObject.SetActive(backToPocket is not null);
        toyCarButton?.SceneObject.SetActive(backToPocket is null && (myToyCar.Exists() || !IsToyCarAwaited));
    }

    public void ToyCarPocketClicked() => _toyCarPocketAction?.Invoke();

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

    /// <summary>A toy car has been asked for and has not come yet.</summary>
    private bool IsToyCarAwaited => toyCarButton.Exists() && !toyCarButton.SceneObject.ActiveSelf;

    private void ToyCarReady() => toyCarButton?.SceneObject.SetActive(true);
}
