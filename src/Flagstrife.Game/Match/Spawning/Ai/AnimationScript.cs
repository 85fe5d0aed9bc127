using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Animation;

namespace Flagstrife.Game.Match.Spawning.Ai;

/// <summary>Feeds a bot's real movement to the body's animator, as the stick does for a person.</summary>
public sealed class AnimationScript : Script
{
    private const float DampSeconds = 0.12f;

    /// <summary>Metres per second below which the bot stands.</summary>
    private const float StillSpeed = 0.1f;

    [Authored]
    public BaseScript myBaseScript;

    [Authored]
    public RotateToAimGunScript rotateGunScript;

    [Authored]
    public GunScript gunScript;

    [Authored]
    public Transform myAIBodyTransform;

    [Authored]
    public Animator animator;

    /// <summary>The bot may turn and fire: it is not in the middle of a dodge, a stagger or a throw.</summary>
    public bool currentlyRotating = true;

    /// <summary>The mode's scale on the sideways and forward locomotion parameters.</summary>
    private Vector2 _locomotionScale = Vector2.One;

    private PlayerManager Player => myBaseScript.playerManager;

    public void SetEngaging() => Player.Animation.DancingAnimationPuruThayuAction();

    public void StartSprinting() => Player.fpsController.running = true;

    public void StopSprinting() => Player.fpsController.running = false;

    public void StartAdvancedCover() => Player.Crouching(true);

    public void EndAdvancedCover() => Player.Crouching(false);

    /// <param name="seconds">Until the bot is free again.</param>
    public void StartMelee(float seconds)
    {
        Player.Animation.PreFireEvent();
        CallLater(myBaseScript.StopMelee, seconds);
    }

    public void Play(string trigger) => Player.Animation.SetTrigger(trigger);

    protected override void OnStart()
    {
        var mode = Player.gameModePlayerManager;
        _locomotionScale = new Vector2(mode.GetLocomotionParamHorMultiplier(), mode.GetLocomotionParamVerMultiplier());
    }

    protected override void OnDisable() => Show(Vector3.Zero, 0f);

    protected override void OnLateFrame()
    {
        Show(myAIBodyTransform.InverseTransformDirection(myBaseScript.navI.Velocity.Flat), DampSeconds);
        if (rotateGunScript.IsAiming && gunScript.IsFiring())
            Player.Animation.HoldFiringPose();
    }

    private void Show(Vector3 localVelocity, float dampSeconds)
    {
        var speed = localVelocity.Length();
        var heading = speed > StillSpeed ? localVelocity / speed : Vector3.Zero;
        (Player.fpsController.hor, Player.fpsController.ver) = (heading.X, heading.Z);
        if (!animator.IsLive)
            return;
        animator.SetFloat(BodyParameters.Horizontal, heading.X * _locomotionScale.X, dampSeconds, Clock.Delta);
        animator.SetFloat(BodyParameters.Vertical, heading.Z * _locomotionScale.Y, dampSeconds, Clock.Delta);
        animator.SetFloat(BodyParameters.AppliedSpeed, speed, dampSeconds, Clock.Delta);
    }
}
