/*
 * Drives one magazine gun in both views, with IsFirstPerson choosing between playing clips on a
 * model and animating the body. SetReferences, in first person, fills the sights that HoldStance
 * later switches between aiming and rest. Shoot discharges and plays a fire clip, while PlayReload
 * returns a duration in seconds and LoadRounds adds the body's extra time in third person. Clip
 * names and sounds come from Record.
 */
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Weapons.Tuning;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons.Firearms.Tuned;

/// <summary>The ordinary magazine gun, in either view: pistols, submachine guns and rifles.</summary>
public sealed class genericShooter : TunedFirearm<GenericShooterCommonData>
{
    // The optional parts of a first-person model.
    private const int ScopePart = 3;
    private const int ScopeCameraPart = 4;
    private const int IdleScopePart = 5;

    /// <summary>Stands in for the reload clip's length where there is none.</summary>
    private const float DefaultReloadSeconds = 1f;

    /// <summary>What the owner's body needs on top of that to finish its reload.</summary>
    private const float BodyReloadSeconds = 1.7f;

    private readonly GunSights _sights = new();

    /// <summary>
    /// Joined on first use and kept, so later shots build no string and a later change to Record's
    /// name is not picked up.
    /// </summary>
    private string AimedFireClip => field ??= Record.fireAnimName + AimSuffix;

    protected override bool Acts => HasAuthorityToUse || IsFirstPerson;

    /// <summary>A first-person gun waits for its model.</summary>
    protected override bool IsBusy => IsFirstPerson && Clips is null;

    public override void SetReferences(IReadOnlyList<Component?> parts)
    {
        base.SetReferences(parts);
        if (!IsFirstPerson)
            return;
        // A list too short to reach a part gives null here, and GunSights then does without it.
        _sights.scope = parts.ElementAtOrDefault(ScopePart)?.SceneObject;
        _sights.scopeIdle = parts.ElementAtOrDefault(IdleScopePart)?.SceneObject;
        _sights.scopeCamera = parts.ElementAtOrDefault(ScopeCameraPart) as SceneCamera;
        // Reset returns early unless both scope models exist, so a camera without them has to be
        // switched off here.
        _sights.scopeCamera?.SceneObject.SetActive(false);
        _sights.Reset();
    }

    public override void doRetract()
    {
        base.doRetract();
        if (SceneObject.ActiveInHierarchy)
            PlayClip(Record.hideAnimName);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ResetFieldOfView();
        RestIn(Record.fireAnimName);
        _sights.Reset();
    }

    protected override void OnStart()
    {
        (Poser.RestAngles, Poser.RetractHaste) = (Transform.LocalAngles, 2f);
        base.OnStart();
    }

    protected override void Ready()
    {
        base.Ready();
        if (!IsReloading)
            RestIn(Record.fireAnimName);
    }

    protected override void HoldStance()
    {
        base.HoldStance();
        var aiming = Stance == WeaponStance.Aim;
        if (!IsFirstPerson && Inventory.IsLocalPlayer())
            Poser.EaseFieldsOfView(aiming);
        // With an aim image the scope models stay as Reset left them.
        if (!HasAimImage)
            _sights.Show(aiming);
    }

    protected override void Shoot()
    {
        Discharge(Inventory.showMuzzle);
        // The aimed clip needs aiming without an aim image; with one, the plain clip plays even
        // while aiming.
        PlayClip(IsAiming && !HasAimImage ? AimedFireClip : Record.fireAnimName, FireAnimSpeed);
        if (HasAuthorityToUse && AmmoCategory == AmmoCategory.Sniper)
            Inventory.StartFireAnimation();
    }

    protected override float PlayReload()
    {
        PlaySound(Record.reloadSound);
        // The first-person duration is whatever PlayClip reports; on the body it is a fixed
        // second.
        if (IsFirstPerson)
            return PlayClip(Record.reloadAnimName);
        Body.SetReloadAnimation();
        return DefaultReloadSeconds;
    }

    protected override IEnumerator<Wait> LoadRounds()
    {
        yield return Wait.For(base.LoadRounds());
        // The wait begins only once the base routine has finished, and first person skips it.
        if (!IsFirstPerson)
            yield return Wait.Seconds(BodyReloadSeconds);
    }
}
