using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Player;
using Flagstrife.Game.Weapons;

namespace Flagstrife.Game.Match.Spawning.Ai;

/// <summary>
/// Turns a bot's target into volleys of short bursts. It aims each shot itself, hands the hit to the avatar's shot
/// resolver and pulls the trigger; the weapon in hand counts the rounds and says when it reloads.
/// </summary>
public sealed partial class GunScript : Script
{
    private const int ShotsPerBurst = 5;
    private const float ShortestShotGap = 0.2f;
    private const float ShortestBurstGap = 1f;

    /// <summary>Seconds before a burst at which the bot leaves its cover and raises its gun.</summary>
    private const float ReadySeconds = 0.7f;

    /// <summary>Seconds after a shot for which the bot keeps to its idle speed.</summary>
    private const float SlowedSeconds = 1f;

    [Authored]
    public BaseScript myAIBaseScript;

    [Authored]
    public AnimationScript animationScript;

    [Authored]
    public int minRoundsPerVolley = 1,
        maxRoundsPerVolley = 10;

    [Authored]
    public float minimumDistToFireGun,
        maximumDistToFireGun = 9999f;

    /// <summary>The cone, in degrees, in front of the body within which it shoots.</summary>
    [Authored]
    public float maxFiringAngle = 10f;

    public bool canCurrentlyFire = true;

    /// <summary>The gun has a target.</summary>
    public bool aware;

    /// <summary>A volley is under way.</summary>
    public bool isFiring;
    public Transform? targetTransform,
        LOSTargetTransform;

    private int _volley;
    private float _nextBurstTime;
    private float _reloadEndTime;
    private float _lastShotTime = float.NegativeInfinity;

    /// <summary>A burst is being fired, or is about to be.</summary>
    public bool IsShooting => IsFiring() && Clock.Time > _nextBurstTime - ReadySeconds;

    /// <summary>Metres within which the bot opens fire.</summary>
    public float Reach => MathF.Min(maximumDistToFireGun, DataManager.Instance.aiDetectDistance);

    private PlayerManager Player => myAIBaseScript.playerManager;
    private WeaponCommonProperties? Weapon => Player.weaponManager.currentWeapon;

    private bool MayFire =>
        canCurrentlyFire
        && myAIBaseScript is { engaging: true, isMeleeing: false, inParkour: false }
        && animationScript.currentlyRotating
        && targetTransform.Exists()
        && LOSTargetTransform.Exists()
        && !IsReloading();

    public void AssignTarget(Transform newTarget, Transform newLOSTarget) =>
        (targetTransform, LOSTargetTransform, aware) = (newTarget, newLOSTarget, true);

    public void EndEngage() => (targetTransform, aware) = (null, false);

    public bool IsFiring() => isFiring && !Player.fpsController.isReloading;

    public bool IsReloading() => Clock.Time < _reloadEndTime;

    public void Reloading(float reloadingTime)
    {
        _reloadEndTime = Clock.Time + reloadingTime;
        StopVolley();
        SlowDown();

        // Bots do not loot, so their pockets are never empty.
        if (Weapon is { } weapon)
            weapon.TotalAmmo = Math.Max(weapon.TotalAmmo, 2 * weapon.ClipSize);
    }

    /// <summary>Offline, a volley does not carry over into the round.</summary>
    public void OnGameStart()
    {
        if (GameModeManager.Instance.isOfflineCampaignMode)
            StopVolley();
    }

    protected override void OnDisable()
    {
        StopVolley();
        _reloadEndTime = 0f;
    }

    protected override void OnLateFrame()
    {
        if (!UpdateManager.insideGameplay)
            return;
        if (Clock.Time - _lastShotTime > SlowedSeconds)
            myAIBaseScript.navI.SetCurrentSpeed();
        if (!aware || isFiring || !MayFire)
            return;

        // A volley of no bursts is over as soon as it begins: the bot chooses again in the next frame, and that costs
        // no routine. An engaged bot does so in many frames.
        var bursts = Chance.Range(minRoundsPerVolley / ShotsPerBurst, maxRoundsPerVolley / ShotsPerBurst);
        if (bursts <= 0)
            return;
        isFiring = true;
        _volley = StartRoutine(Fire(bursts));
    }

    private IEnumerator<Wait> Fire(int bursts)
    {
        for (; bursts > 0 && MayFire; bursts--)
        {
            for (var shots = Chance.Range(1, ShotsPerBurst); shots > 0 && HasLineOfFire(); shots--)
            {
                FireOneShot();
                yield return Wait.Seconds(MathF.Max(ShortestShotGap, Weapon?.GetFireTime() ?? 0f));
            }

            // A burst that the target's cover cut short, or did not let begin, takes its pause all the same.
            var pause = Chance.Range(
                ShortestBurstGap,
                Player.gameModePlayerManager.GetMaxTimeBetweenBursts() + ShortestBurstGap
            );
            _nextBurstTime = Clock.Time + pause;
            yield return Wait.Seconds(pause);
        }
        isFiring = false;
    }

    private void StopVolley()
    {
        StopRoutine(_volley);
        isFiring = false;
    }

    private void SlowDown()
    {
        _lastShotTime = Clock.Time;
        myAIBaseScript.navI.SetCurrentSpeedForFiring(myAIBaseScript.idleSpeed);
    }
}
