using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Ui.Shell;

/// <summary>The full-screen fade that hides every change of panel or scene.</summary>
public sealed class ScreenFader : Script
{
    private const float DefaultSeconds = 0.5f;
    private const float PanelFadeInSeconds = 0.25f;

    /// <summary>A fade rests at its target for a tenth of its time before it ends.</summary>
    private const float EndProgress = 1.1f;

    /// <summary>The share of black below which the busy sign goes as the screen clears.</summary>
    private const float BusyShownAbove = 0.9f;

    [Authored]
    public Image fadeInOutImage;

    /// <summary>The spinner and the word that say, over the black, that the game is at work and has not stopped.</summary>
    [Authored]
    public SceneObject busySign;

    private int _routine;
    private Action? _startActions;
    private Action? _midActions;
    private Action? _endActions;

    public static ScreenFader Instance { get; private set; }

    /// <summary>Fades to opaque and back. The actions of a fade that this interrupts run at this one's points.</summary>
    public void StartFadeInOut(
        float fadeInTime,
        float fadeOutTime,
        Action? startAction,
        Action? midAction,
        Action? endAction
    )
    {
        _startActions += startAction;
        _midActions += midAction;
        _endActions += endAction;
        Routine.Kill(_routine);
        _routine = Run(FadeInAndOut(fadeInTime, fadeOutTime));

        // Only now, so that a start action that begins another fade finds this one's handle.
        RunPending(ref _startActions);
    }

    /// <summary>The usual fade between two panels, which the action swaps at the midpoint.</summary>
    public void ChangePanel(Action swap) => StartFadeInOut(PanelFadeInSeconds, DefaultSeconds, null, swap, null);

    public int FadeIn(float fadeInTime = DefaultSeconds, Action? startAction = null, Action? endAction = null)
    {
        fadeInOutImage.SceneObject.SetActive(true);
        startAction?.Invoke();
        return Run(Fade(1f, fadeInTime, endAction));
    }

    public int Fadeout(float fadeOutTime = DefaultSeconds, Action? startAction = null, Action? endAction = null)
    {
        startAction?.Invoke();
        return Run(Fade(0f, fadeOutTime, HideOverlay + endAction));
    }

    /// <summary>
    /// Shows, over the black, that something is loading, until the screen clears again: for a change behind the fade
    /// whose first frames may take seconds, as a respawn far off or the menu's return.
    /// </summary>
    public void ShowBusy() => busySign.SetActive(fadeInOutImage.SceneObject.ActiveSelf);

    public void FadeInQuickly() => fadeInOutImage.Alpha = 1f;

    public void FadeOutQuickly() => fadeInOutImage.Alpha = 0f;

    protected override void OnCreate() => Instance = Instance.OrNull() ?? this;

    /// <summary>Takes the list before running it, since an action may start the next fade.</summary>
    private static void RunPending(ref Action? pending)
    {
        (var actions, pending) = (pending, null);
        foreach (var action in Delegate.EnumerateInvocationList(actions))
            Log.Guard(action);
    }

    private IEnumerator<Wait> FadeInAndOut(float fadeInTime, float fadeOutTime)
    {
        fadeInOutImage.SceneObject.SetActive(true);
        return Fade(
            1f,
            fadeInTime,
            () =>
            {
                // Started first, so that a midpoint action that fades again interrupts it.
                _routine = Fadeout(fadeOutTime, endAction: () => RunPending(ref _endActions));
                RunPending(ref _midActions);
            }
        );
    }

    private IEnumerator<Wait> Fade(float target, float seconds, Action? endAction)
    {
        var start = fadeInOutImage.Alpha;
        var progress = 0f;
        while (progress < EndProgress)
        {
            fadeInOutImage.Alpha = Maths.Lerp(start, target, progress);
            if (target < start && fadeInOutImage.Alpha < BusyShownAbove)
                busySign.SetActive(false);
            yield return Wait.Frame;
            progress = seconds > 0f ? progress + UpdateManager.deltaTime / seconds : EndProgress;
        }

        fadeInOutImage.Alpha = target;
        endAction?.Invoke();
    }

    private void HideOverlay()
    {
        fadeInOutImage.SceneObject.SetActive(false);
        busySign.SetActive(false);
    }

    private int Run(IEnumerator<Wait> steps) => Routine.RunWhileAlive(fadeInOutImage.SceneObject, steps);
}
