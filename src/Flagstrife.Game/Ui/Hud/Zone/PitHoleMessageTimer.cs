using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud.Zone;

/// <summary>
/// The pit hole's two notices in the middle of the screen: that a helicopter is coming to lift a cap, as its countdown
/// begins, and that the pit hole is about to close, as the cap goes back. Each shows for a few seconds.
/// </summary>
public sealed class PitHoleMessageTimer : Script
{
    private static readonly SceneSlot<PitHoleMessageTimer> InstanceSlot = new();

    [Authored]
    public SceneObject? pitHoleBeforeStartMsg;

    [Authored]
    public SceneObject? pitHoleBeforeCloseMsg;

    /// <summary>How long a notice stays.</summary>
    [Authored]
    public float centerMsgDisableTime = 4f;

    /// <summary>A run's countdown is on.</summary>
    public bool isActivated;

    private SceneObject? _displayMessage;

    public static PitHoleMessageTimer? Instance => InstanceSlot.Value;

    /// <summary>A run's countdown begins: the helicopter is on its way.</summary>
    public void StartCountdown()
    {
        isActivated = true;
        Show(pitHoleBeforeStartMsg);
    }

    /// <summary>A late joiner's run: the countdown is on, without its notice.</summary>
    public void SyncTime() => isActivated = true;

    /// <summary>The cap goes back: the pit hole is about to close.</summary>
    public void BeforeClose()
    {
        if (isActivated)
            Show(pitHoleBeforeCloseMsg);
    }

    public void DisableCountdown()
    {
        isActivated = false;
        DisableDisplayMsg();
    }

    public void DisableDisplayMsg()
    {
        _displayMessage?.SetActive(false);
        _displayMessage = null;
    }

    protected override void OnCreate() => InstanceSlot.Value ??= this;

    protected override void OnDestroy()
    {
        if (InstanceSlot.Value == this)
            InstanceSlot.Value = null;
    }

    private void Show(SceneObject? message)
    {
        if (message is null)
            return;
        DisableDisplayMsg();
        message.SetActive(true);
        _displayMessage = message;
        CancelCall(nameof(DisableDisplayMsg));
        CallLater(DisableDisplayMsg, centerMsgDisableTime);
    }
}
