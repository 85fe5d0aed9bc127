/*
 * Teaches shooting, reloading and aiming with two bots that are brought on in turn. The steps
 * refresh their references, bring on a bot or show a button, and hand callbacks to both; those
 * callbacks drive the tutorial on through the manager. The first three run in the order 7, 16, 8:
 * the first bot's death starts 16, and the reload click starts 8. Steps 8 and 13 share the second
 * bot through AimingStep, so what step 8 leaves registered is still there in step 13.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Pointers;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Tutorial.Screens;

namespace Flagstrife.Game.Tutorial.Match;

// The steps that teach shooting, reloading and aiming at the bots.

/// <summary>How a bot comes on: told where to walk, placed at its spawn facing there, and switched on.</summary>
internal static class BotEntry
{
    /// <summary>Where the aim button's holder goes back to among its siblings.</summary>
    private const int AimButtonPlace = 7;

    public static TutorialAIController Enter(
        Dictionary<string, Component> references,
        TutorialAIController bot,
        Action died
    )
    {
        bot.RegisterAiDied(died);
        if (references.Named("targetPoint") is { } target)
            bot.targetPoint = target.Transform;
        if (references.Named("spawnPoint") is { } spawn)
        {
            bot.Transform.Position = spawn.Transform.Position;
            // Without a target, or with one closer than 0.001, there is no direction to face and
            // the rotation stays as it is.
            var ahead = bot.targetPoint is { } point ? point.Position - spawn.Transform.Position : Vector3.Zero;
            if (ahead.LengthSquared() > 1e-6f)
                bot.Transform.Rotation = Quaternion.Look(ahead);
        }
        bot.targetPlayer = MatchStepKit.Player.Transform;
        // Refilled on entry because the second bot is used twice, in steps 8 and 13.
        bot.health = TutorialAIController.FullHealth;
        // Switched on last, so that the bot starts with its place, target and health already set.
        bot.SceneObject.SetActive(true);
        return bot;
    }

    /// <summary>Draws the aim button above the other controls until its first press.</summary>
    public static void EmphasiseAim(Dictionary<string, Component> references, Action firstPress)
    {
        if (references.Named("aimButton") is not { } aim)
            return;
        aim.SetActive(true);
        // A later sibling draws over earlier ones, so the holder goes last: among 10 siblings it
        // gets index 9. A holder without a parent gets 0.
        if (aim.Transform.Parent is { } holder)
            holder.SiblingIndex = holder.Parent?.Children.Count - 1 ?? 0;
        references.Tell("aimButton", "RegisterClicked", firstPress);
    }

    /// <summary>
    /// Reverses the raise. The firstPress given here has to equal the delegate that EmphasiseAim
    /// registered, or the callback stays on the button.
    /// </summary>
    public static void EndEmphasis(Dictionary<string, Component> references, Action firstPress)
    {
        references.Hide("aimUi");
        if (references.Named("aimButton") is { Transform.Parent: { } holder })
            holder.SiblingIndex = AimButtonPlace;
        references.Tell("aimButton", "UnRegisterClicked", firstPress);
    }
}

/// <summary>Shoot the first bot.</summary>
public sealed class TutorialStep7Command : ICommand
{
    public Dictionary<string, Component> stepReferences = [];
    public TutorialPlayerController? myPlayer;
    public TutorialAIController? aiPlayer;
    public Action? fireDown;
    public Action? fireUp;

    public void Execute()
    {
        stepReferences = MatchStepKit.Current();
        myPlayer = MatchStepKit.Player;
        aiPlayer = BotEntry.Enter(stepReferences, MatchStepKit.Cast.ai1ChangeCloths, Died);
        stepReferences.Show("fireUi");
        if (stepReferences.Named("fireButton") is not { } fire)
            return;
        fire.SetActive(true);
        // The pad gets the same press, so that a finger on the fire button can also turn the view.
        if (stepReferences.Named("dragpad")?.Get<DragPad>() is { } pad)
            fire.Send("RegisterPointerDown", (Action<PointerEvent>)pad.OnPointerDown);
        (fireDown, fireUp) = (myPlayer.OnFireInput, myPlayer.OnFireInputReleased);
        fire.Send("RegisterPointerDown", fireDown);
        fire.Send("RegisterPointerUp", fireUp);
    }

    private void Died()
    {
        stepReferences.Hide("fireUi");
        // The reload step is numbered 16 and so is named outright; -1 would go to the step after
        // this one.
        MatchStepKit.Manager.PerformNextStep(16);
    }
}

/// <summary>Reload, once the first bot is down.</summary>
public sealed class TutorialStep16Command : ICommand
{
    private const float ShowAfterSeconds = 1.5f;

    public Dictionary<string, Component> stepReferences = [];
    public TutorialPlayerController? myPlayer;
    public Action? weaponPick;

    public void Execute()
    {
        stepReferences = MatchStepKit.Current();
        myPlayer = MatchStepKit.Player;
        // The ring gets the reload's length in seconds from the player's reloadExecuted callback.
        if (stepReferences.Named("reloadIndicator")?.Get<TutorialReloadUi>() is { } ring)
            myPlayer.RegisterReloadExecuted(ring.StartReloading);
        MatchStepKit.Manager.StartRoutine(ShowReload());
    }

    private IEnumerator<Wait> ShowReload()
    {
        yield return Wait.Seconds(ShowAfterSeconds);
        stepReferences.Show("reloadUi", "reloadButton");
        weaponPick = Reloaded;
        stepReferences.Tell("reloadButton", "RegisterClicked", weaponPick);
        // Stays registered after this step, so that the button keeps reloading; only weaponPick is
        // taken off.
        stepReferences.Tell("reloadButton", "RegisterClicked", (Action)myPlayer!.ReloadClicked);
    }

    /// <summary>
    /// Runs on the click and not at the end of the reload, so step 8 can begin while the reload
    /// animation still plays.
    /// </summary>
    private void Reloaded()
    {
        myPlayer!.SetArWeaponInHand();
        stepReferences.Hide("reloadUi");
        stepReferences.Tell("reloadButton", "UnRegisterClicked", weaponPick);
        MatchStepKit.Manager.PerformNextStep(8);
    }
}

/// <summary>A step that brings the second bot on and raises the aim button until its first press.</summary>
public abstract class AimingStep
{
    public Dictionary<string, Component> stepReferences = [];
    public TutorialPlayerController? myPlayer;
    public TutorialAIController? aiPlayer;
    public Action? aimClicked;

    /// <summary>
    /// Has to run first in a derived step's Execute: it fills stepReferences and aimClicked, which
    /// the rest relies on.
    /// </summary>
    protected TutorialPlayerController BringOnSecondBot()
    {
        stepReferences = MatchStepKit.Current();
        myPlayer = MatchStepKit.Player;
        aiPlayer = BotEntry.Enter(stepReferences, MatchStepKit.Cast.ai2ChangeCloths, Died);
        stepReferences.Show("aimUi");
        aimClicked = FirstAim;
        return myPlayer;
    }

    protected abstract void Died();

    private void FirstAim() => BotEntry.EndEmphasis(stepReferences, aimClicked!);
}

/// <summary>Aim, and shoot the second bot.</summary>
public sealed class TutorialStep8Command : AimingStep, ICommand
{
    public void Execute()
    {
        var player = BringOnSecondBot();
        if (stepReferences.Named("aimButton") is not null)
        {
            stepReferences.Show("aimButton");
            // This toggle is left on the button, and step 13 relies on that: it adds only its
            // first-press callback.
            stepReferences.Tell("aimButton", "RegisterClicked", (Action)player.OnAimClicked);
            BotEntry.EmphasiseAim(stepReferences, aimClicked!);
        }
        if (stepReferences.Named("aimImage")?.Get<TutorialUiAimImageAnimator>() is { } overlay)
        {
            player.RegisterFireExecuted(overlay.FireClicked);
            stepReferences.Tell("aimButton", "RegisterClicked", (Action)overlay.OnAimButtonClicked);
        }
    }

    protected override void Died()
    {
        // Step 13 brings the same bot back; if this stayed registered, the second death would run
        // step 8's ending again.
        aiPlayer?.UnRegisterAiDied(Died);
        stepReferences.EndAiming();
        MatchStepKit.Manager.PerformNextStep(-1);
    }
}

/// <summary>The second bot once more, for the sniper rifle.</summary>
public sealed class TutorialStep13Command : AimingStep, ICommand
{
    public void Execute()
    {
        BringOnSecondBot();
        BotEntry.EmphasiseAim(stepReferences, aimClicked!);
    }

    protected override void Died()
    {
        aiPlayer?.UnRegisterAiDied(Died);
        stepReferences.Hide("aimButton");
        MatchStepKit.Manager.StartRoutine(Close());
    }

    private IEnumerator<Wait> Close()
    {
        yield return Wait.Seconds(1f);
        stepReferences.EndAiming();
        yield return Wait.Seconds(1f);
        MatchStepKit.Manager.PerformNextStep(-1);
        // Clears the held fire directly, because a pointer-up may not arrive once the fire button
        // is hidden.
        myPlayer?.OnFireInputReleased();
    }
}
