using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Player.Animation.Ik;
using Flagstrife.Game.Player.Movement;
using Flagstrife.Game.Player.Skydiving;

namespace Flagstrife.Game.Player.Animation;

/// <summary>
/// Drives the animator of one player's full-body model. The rest of the game writes its parameters and layer weights
/// through here, so that they can be kept while the animator is off and replayed later.
/// </summary>
public sealed partial class ThirdPersonAnimationController : ComponentBase
{
    private const float DeathSeconds = 1.5f;
    private const int LastDeathDirection = 4;
    private const int FallbackDeathDirection = 3;

    [Authored]
    public Animator animator;

    /// <summary>Every player, not only a bot, runs its own instance of this.</summary>
    [Authored]
    public AnimatorOverrideController classicAiOverrideController;

    [Authored]
    public PlayerManager player;

    /// <summary>The bone that carries the arms. It is turned to bring the weapon onto the look direction.</summary>
    [Authored]
    public Transform aimTargets;

    [Authored]
    public PlayerAimIk playerAimIk;

    [Authored]
    public Transform rightHandWeapons;

    [Authored]
    public Transform leftHandWeapons;

    /// <summary>Where the parachute is attached.</summary>
    [Authored]
    public Transform neck;

    /// <summary>Cleared by the hub when the player's object is destroyed.</summary>
    public bool playerScriptAvailable = true;

    private Vector3 _startLocalPosition;
    private bool _isInitialized;

    private playercontroller Movement => player.fpsController;

    public IEnumerator<Wait> Initialize()
    {
        if (_isInitialized)
            yield break;

        _isInitialized = true;
        animator ??= Require<Animator>();
        animator.Controller = classicAiOverrideController.Copy();
        animator.IsSeen = IsBodyInView;
        neck = animator.GetBone(HumanBone.Neck) ?? Transform;
        RestoreLastingState();
        SetAnimatorIsMale();
        player.verticalRotationReceived += OnVerticalRotationReceived;
        player.playerDied += OnPlayerDied;
        player.playerRespawned += OnPlayerSpawned;

        yield return Wait.Frames(2);
        TrackAimTarget();
        while (!SceneObject.ActiveInHierarchy)
            yield return Wait.Frames(4);
        SetAnimatorIsMale();
    }

    public void SetAnimatorIsMale()
    {
        var male = player.playerPrefabId == PlayerManager.MalePrefabId;
        animator.SetBool(BodyParameters.Male, male);
        animator.SetFloat(BodyParameters.PlayerPrefabId, player.playerPrefabId);
        Buffer(AnimationParams.Bool(BodyParameters.Male, male));
        Buffer(AnimationParams.Float(BodyParameters.PlayerPrefabId, player.playerPrefabId));
    }

    /// <param name="direction">0 front, 1 back, 2 right, 3 left, 4 prone.</param>
    public void Death(int direction)
    {
        Movement.fallHeight = 0f;
        SetFloat(BodyParameters.FallHeight, 0f);
        SetBool(BodyParameters.Grounded, true);
        var deathId = direction > LastDeathDirection ? FallbackDeathDirection : direction;
        SetInt(BodyParameters.DeathId, deathId);
        SetTrigger(BodyParameters.Dead);

        CancelCall(nameof(DeathAnimationCompletedAction));
        if (animator.Enabled)
            CallLater(DeathAnimationCompletedAction, DeathSeconds);
        else
            CompleteDeath();

        Buffer(AnimationParams.Int(BodyParameters.DeathId, deathId, BodyParameters.Dead));
        SetLayerWeight(BodyLayers.Chest, 0);
        EnableAimIk(false);
    }

    /// <summary>Freezes and hides the body, unless the player has been revived in the meantime.</summary>
    public void DeathAnimationCompletedAction()
    {
        if (!player.IsAlive())
            CompleteDeath();
    }

    public void OnPlayerDied()
    {
        inAir = false;
        ClearAllBuffer();
        animator.SetFloat(BodyParameters.Vertical, 0f);
        animator.SetFloat(BodyParameters.Horizontal, 0f);
        animator.SetFloat(BodyParameters.AppliedSpeed, 0f);
        if (!SceneObject.ActiveInHierarchy)
            return;

        Crouching(false);
        Proning(false);
        Climbing(false);
        EnableAimIk(false);
        aimTargets.LocalRotation = Quaternion.Identity;
        DamageVisualizationCompletionEventAction();
        EndWallClimb();
        SetLayerWeight(BodyLayers.Chest, 0);
    }

    public void OnPlayerSpawned() => Routine.RunWhileAlive(SceneObject, Respawn());

    public void OnGameRestart()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;

        EnableAimIk(true);
        Crouching(false);
        Proning(false);
        EndWallClimb();
    }

    public void EnableAimIk(bool enable)
    {
        if (!enable)
            playerAimIk.ResetIkWeights();
        playerAimIk.Enabled = enable && player.IsAlive();
    }

    protected override void OnCreate()
    {
        _startLocalPosition = Transform.Children[0].LocalPosition;
        BuildVisibilityProbe();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_isInitialized)
            RestoreLastingState();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (player is null)
            return;

        player.verticalRotationReceived -= OnVerticalRotationReceived;
        player.playerDied -= OnPlayerDied;
        player.playerRespawned -= OnPlayerSpawned;
    }

    private void CompleteDeath()
    {
        CancelCall(nameof(DeathAnimationCompletedAction));
        animator.Enabled = false;
        player.DeathAnimationCompleted();
    }

    private IEnumerator<Wait> Respawn()
    {
        animator.ApplyRootMotion = false;
        while (!SceneObject.ActiveInHierarchy)
        {
            inAir = false;
            yield return Wait.Frames(5);
        }

        // Death switched the animator off. Where no culling will switch it on again, the player would walk about as a corpse.
        if (!IsCulled)
            animator.Enabled = true;
        OnGameRestart();
        SetInt(BodyParameters.DeathId, -1);
        Buffer(AnimationParams.Int(BodyParameters.DeathId, -1));
        RestoreChestLayer();

        // A respawn by parachute begins its dive while the body is still hidden, and deaf to it.
        if (player.parachuteController.mState == DiverState.Diving)
            Flying(true);
    }
}
