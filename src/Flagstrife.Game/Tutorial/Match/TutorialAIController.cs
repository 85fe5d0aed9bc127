/*
 * Runs a practice target from its walk to its death. Enabling it starts the Walk routine, which
 * moves it until it is near targetPoint, then starts the arrow and keeps turning it toward
 * targetPlayer. Damage lowers health and, at zero or below, stops the arrow, plays the death and
 * tells the aiDied listeners. The _animationStart flag links these paths, since the arrow's tweens
 * go on only while it is set.
 */
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Tweening;
using Flagstrife.Game.Weapons.Impacts;

namespace Flagstrife.Game.Tutorial.Match;

/// <summary>
/// A target with a walk: once switched on it walks straight ahead to its point, shows a bobbing arrow, turns to the
/// player, and dies of the tutorial player's shots.
/// </summary>
public sealed class TutorialAIController : Script
{
    public const float FullHealth = 100f;
    private const float ArrivedWithin = 0.55f;
    private const float TurnShare = 0.1f;
    private const float ArrowTop = 3f;
    private const float ArrowBottom = 2.5f;
    private const float HideAfterDeathSeconds = 0.5f;

    /// <summary>Metres a second.</summary>
    [Authored]
    public float speed = 2f;

    [Authored]
    public Animator animator;

    [Authored]
    public SceneObject playerArrowIndicatore;

    public Transform? targetPoint;
    public Transform? targetPlayer;
    public bool _animationStart;
    public float health = FullHealth;
    public Action? aiDied;

    private Tween? _arrowUpLtDescr;
    private Tween? _arrowDownLtDescr;

    public void RegisterAiDied(Action callback) => aiDied += callback;

    public void UnRegisterAiDied(Action callback) => aiDied -= callback;

    /// <summary>
    /// Subtracts the hit and runs the death branch once health is at or below zero: from 100, hits
    /// of 40 leave 60, 20 and then -20, which kills. The impact is shown for the killing hit too.
    /// </summary>
    public void Damage(DamageParameters hit)
    {
        health -= hit.damage;
        if (health <= 0f)
        {
            _animationStart = false;
            playerArrowIndicatore.SetActive(false);
            animator.SetInt("deathId", 0);
            animator.SetTrigger("Dead");
            // The list is emptied before the call, so a further hit on the dead target does not
            // notify the same listeners again, and a listener registered during the call is kept.
            var died = aiDied;
            aiDied = null;
            died?.Invoke();
            if (Get<TutorialPlayerIk>() is { } ik)
                ik.Enabled = false;
        }
        if (BulletImpactItemHolder.Instance.Exists())
            BulletImpactItemHolder.Instance.ShowDamageOnPlayer(
                Transform,
                Transform.InverseTransformPoint(hit.detectedPos),
                hit.normal,
                0,
                false
            );
    }

    /// <summary>The end of the death clip.</summary>
    public void DeathAnimationCompleted() => CallLater(HidePlayer, HideAfterDeathSeconds);

    public void HidePlayer() => SceneObject.SetActive(false);

    protected override void OnEnable()
    {
        if (Get<TutorialPlayerIk>() is { } ik)
            ik.Enabled = true;
        StartRoutine(Walk());
    }

    protected override void OnDisable()
    {
        foreach (var tween in new[] { _arrowUpLtDescr, _arrowDownLtDescr })
            if (tween is not null)
                Tweens.Cancel(tween.Id);
        _arrowUpLtDescr = _arrowDownLtDescr = null;
    }

    /// <summary>It does not steer: the step has turned it toward its point.</summary>
    private IEnumerator<Wait> Walk()
    {
        animator.SetInt("wId", 0);
        // Without a target point the walk counts as finished at once. Otherwise the heading must
        // bring it closer than 0.55 to the point, as only that ends the loop.
        while (targetPoint.Exists() && Vector3.Distance(Transform.Position, targetPoint.Position) >= ArrivedWithin)
        {
            Transform.Position += Transform.Forward * speed * Clock.Delta;
            animator.SetFloat("ver", 1f);
            animator.SetFloat("appliedSpeed", speed);
            yield return Wait.Frame;
        }
        _animationStart = true;
        playerArrowIndicatore.SetActive(true);
        ArrowUp();
        animator.SetFloat("ver", 0f);
        animator.SetFloat("appliedSpeed", 0f);
        while (true)
        {
            if (targetPlayer.Exists())
            {
                var toPlayer = targetPlayer.Position - Transform.Position;
                // A direction of almost no length gives no facing to turn to. Each frame closes a
                // tenth of the angle left, so 90 degrees become 81, then 72.9.
                if (toPlayer.LengthSquared() > 1e-6f)
                    Transform.Rotation = Maths.Slerp(Transform.Rotation, Quaternion.Look(toPlayer), TurnShare);
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// ArrowUp and ArrowDown start each other on completion, a cycle of 0.45 seconds. Clearing the
    /// flag lets the current move finish and starts no other.
    /// </summary>
    private void ArrowUp()
    {
        if (!_animationStart)
            return;
        _arrowUpLtDescr = Tweens.MoveLocalY(playerArrowIndicatore.Transform, ArrowTop, 0.2f).OnComplete(ArrowDown);
    }

    private void ArrowDown()
    {
        if (!_animationStart)
            return;
        _arrowDownLtDescr = Tweens.MoveLocalY(playerArrowIndicatore.Transform, ArrowBottom, 0.25f).OnComplete(ArrowUp);
    }
}
