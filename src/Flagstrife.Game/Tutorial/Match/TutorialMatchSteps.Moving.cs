/*
 * Teaches the stick, the look pad, walking to marks and taking the two guns. Steps 1 and 2 poll
 * the input on the manager's updateEvent and unsubscribe at the first movement. The walking steps
 * only pass a track and any extra objects by name to Walk; the picking steps call Offer, and in
 * Picked they arm the player before Take. Step 11 also moves the shot and aim callbacks from the
 * rifle's aim image to the sniper's.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Tutorial.Screens;

namespace Flagstrife.Game.Tutorial.Match;

// The steps that teach moving, looking, walking to marks and picking up guns.

/// <summary>Move the stick.</summary>
public sealed class TutorialStep1Command : ICommand
{
    public Dictionary<string, Component> stepReferences = [];
    public TutorialPlayerController? myPlayer;

    public void Execute()
    {
        stepReferences = MatchStepKit.Current();
        myPlayer = MatchStepKit.Player;
        if (stepReferences.Named("myPlayerSpawnPoint") is { } spawn)
            myPlayer.Transform.Position = spawn.Transform.Position;
        stepReferences.Show("spawnCircle", "movementAnim", "movementJoystick");
        MatchStepKit.Manager.updateEvent += Check;
    }

    private void Check()
    {
        if (
            CnInputManager.GetAxis(Constants.CnHorizontalInputString) == 0f
            && CnInputManager.GetAxis(Constants.CnVerticalInputString) == 0f
        )
            return;
        // Unsubscribed before the next step starts; otherwise the check would run again on the
        // next frame and skip further steps.
        MatchStepKit.Manager.updateEvent -= Check;
        stepReferences.Hide("spawnCircle");
        // The stick is reset before it is hidden, so that the deflection that ended the step does
        // not linger on the axes.
        stepReferences.Tell("movementJoystick", "ResetJoystick");
        stepReferences.Hide("movementJoystick", "movementAnim");
        MatchStepKit.Manager.PerformNextStep(-1);
    }
}

/// <summary>Drag the look pad.</summary>
public sealed class TutorialStep2Command : ICommand
{
    public Dictionary<string, Component> stepReferences = [];

    public void Execute()
    {
        stepReferences = MatchStepKit.Current();
        stepReferences.Show("rotationAnim", "dragpad");
        MatchStepKit.Manager.updateEvent += Check;
    }

    private void Check()
    {
        if (DragPad.Horizontal == 0f && DragPad.Vertical == 0f)
            return;
        MatchStepKit.Manager.updateEvent -= Check;
        stepReferences.Hide("rotationAnim");
        MatchStepKit.Manager.PerformNextStep(-1);
    }
}

/// <summary>
/// Names the stick again, because step 1 hid it.
/// </summary>
public sealed class TutorialStep3Command : WalkingStep, ICommand
{
    public void Execute() => Walk("track1", "movementJoystick");
}

/// <summary>
/// The rifle is named here already, one step before it is picked up.
/// </summary>
public sealed class TutorialStep4Command : WalkingStep, ICommand
{
    public void Execute() => Walk("track2", "movementJoystick", "arGun");
}

/// <summary>Pick up the rifle.</summary>
public sealed class TutorialStep5Command : PickingStep, ICommand
{
    public void Execute()
    {
        stepReferences = MatchStepKit.Current();
        Offer();
    }

    protected override void Picked()
    {
        MatchStepKit.Player.SetArWeaponInHand();
        Take("arGun", "arCrosshair");
    }
}

public sealed class TutorialStep6Command : WalkingStep, ICommand
{
    public void Execute() => Walk("track3");
}

public sealed class TutorialStep9Command : WalkingStep, ICommand
{
    public void Execute() => Walk("track4");
}

/// <summary>
/// The sniper rifle is named here for step 11, which picks it up.
/// </summary>
public sealed class TutorialStep10Command : WalkingStep, ICommand
{
    public void Execute() => Walk("track5", "sniperGun");
}

/// <summary>Swap the rifle for the sniper rifle, whose aim image takes over.</summary>
public sealed class TutorialStep11Command : PickingStep, ICommand
{
    public void Execute()
    {
        stepReferences = MatchStepKit.Current();
        var player = MatchStepKit.Player;
        // Aiming ends while the rifle is still in hand and its aim image still connected, so that
        // the rifle's own view is the one that closes.
        stepReferences.EndAiming();
        if (stepReferences.Named("arAimImage") is { } rifleAim)
        {
            var animator = rifleAim.Require<TutorialUiAimImageAnimator>();
            // A delegate made from the same method and object equals the one registered earlier,
            // so this removes it without a stored copy.
            player.UnRegisterFireExecuted(animator.FireClicked);
            stepReferences.Tell("aimButton", "UnRegisterClicked", (Action)animator.OnAimButtonClicked);
            rifleAim.SetActive(false);
        }
        if (stepReferences.Named("sniperAimImage") is { } sniperAim)
        {
            var animator = sniperAim.Require<TutorialUiAimImageAnimator>();
            player.RegisterFireExecuted(animator.FireClicked);
            stepReferences.Tell("aimButton", "RegisterClicked", (Action)animator.OnAimButtonClicked);
        }
        Offer();
    }

    protected override void Picked()
    {
        // Take gets one more name than in step 5: the rifle's crosshair, which the sniper's
        // replaces.
        MatchStepKit.Player.SetSniperWeaponInHand();
        Take("sniperGun", "sniperCrosshair", "arCrosshair");
    }
}

public sealed class TutorialStep12Command : WalkingStep, ICommand
{
    public void Execute() => Walk("track6");
}
