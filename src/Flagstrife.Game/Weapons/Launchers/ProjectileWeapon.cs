using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Weapons.Firearms.Tuned;
using Flagstrife.Game.Weapons.Tuning;

namespace Flagstrife.Game.Weapons.Launchers;

/// <summary>A weapon whose shot can be seen to fly, in either view. The round that it shows is gone until the reload.</summary>
public abstract class ProjectileWeapon : TunedFirearm<GenericShooterCommonData>, IWeaponFunctionsExtended
{
    /// <summary>Where a first-person model lists its launch point, and a third-person one its loaded round.</summary>
    private const int LaunchPointPart = 1;
    private const int BodyRoundPart = 1;

    private const int ChestLayer = 1;
    private static readonly int ReleaseState = Animator.Hash("ChestLayer.trooperFire");
    private static readonly int ReloadState = Animator.Hash("ChestLayer.trooperReload");

    [Authored]
    public Template projectile;

    private Transform? _launchPoint;
    private SceneObject? _loadedRound;
    private (Vector3, Quaternion)? _replayedPose;

    /// <summary>Where the first-person model lists the round that it shows. Null for a weapon that shows none.</summary>
    protected abstract int? RoundPart { get; }

    protected override bool IsBusy =>
        IsFirstPerson
            ? Clips is not { IsPlaying: false }
            : Body.animator.GetCurrentState(ChestLayer).FullPathHash is var state
                && (state == ReleaseState || state == ReloadState);

    /// <summary>Replays another player's shot from where and how it started.</summary>
    public void fire(Vector3 position, Quaternion rotation)
    {
        _replayedPose = (position, rotation);
        fire();
        _replayedPose = null;
    }

    public override void SetReferences(IReadOnlyList<Component?> parts)
    {
        base.SetReferences(parts);
        _launchPoint = IsFirstPerson ? parts[LaunchPointPart]?.Transform : Muzzle;
        if (RoundPart is { } part)
            _loadedRound = parts[IsFirstPerson ? part : BodyRoundPart]?.SceneObject;
    }

    public override void doRetract()
    {
        base.doRetract();
        PlayClip(Record.hideAnimName);
    }

    /// <summary>Puts the projectile into the world.</summary>
    protected abstract void Launch(Vector3 position, Quaternion rotation);

    protected override void OnEnable()
    {
        base.OnEnable();
        ResetFieldOfView();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (IsFirstPerson)
            Transform.LocalPosition = NormalPosition;
    }

    protected override void Ready()
    {
        base.Ready();
        if (IsReloading)
            return;
        ShowRound(Rounds > 0 || !HasAuthorityToUse);
        PlayClip("ready");
    }

    protected override void HoldStance()
    {
        base.HoldStance();
        if (!IsFirstPerson && Inventory.IsLocalPlayer())
            Poser.EaseFieldsOfView(Stance == WeaponStance.Aim);
    }

    protected override void Shoot()
    {
        var (position, rotation) = _replayedPose ?? LaunchPose();
        Launch(position, rotation);
        ShowRound(false);
        PlaySound(FireSound);
        PlayClip(Record.fireAnimName, FireAnimSpeed);

        // With authority, the player's hub has set the trigger already.
        if (!HasAuthorityToUse)
            Body.SetTrigger(Constants.FireTrigger);
    }

    protected override float PlayReload()
    {
        var seconds = IsFirstPerson ? PlayClip(Record.reloadAnimName) : weaponCommonProperties.reloadTime;
        if (!IsFirstPerson)
            Body.SetReloadAnimation();
        Run(ShowLoading(seconds));
        return seconds;
    }

    /// <summary>What is seen of the round during a reload of so many seconds, a replayed one too.</summary>
    protected virtual IEnumerator<Wait> ShowLoading(float seconds)
    {
        yield return Wait.Seconds(seconds * RefillShare);
        ShowRound(true);
    }

    protected void ShowRound(bool shown) => _loadedRound?.SetActive(shown);

    /// <summary>Takes the direction of the launch from the owner's aim, as the weapon is held beside the line of sight.</summary>
    protected virtual (Vector3 Position, Quaternion Rotation) LaunchPose()
    {
        var from = _launchPoint ?? Transform;
        return (from.Position, LaunchAim.From(from, this));
    }
}
