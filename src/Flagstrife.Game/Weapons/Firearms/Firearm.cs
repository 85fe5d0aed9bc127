using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons.Firearms;

/// <summary>
/// A weapon with a clip, in either view. It counts rounds in the gun instance, holds the stance, and decides when to
/// reload and to fire; a kind says how a shot and a reload look and sound.
/// </summary>
public abstract partial class Firearm : WeaponBase
{
    /// <summary>Rays in a shot.</summary>
    [Authored]
    public int projectilecount = 1;

    /// <summary>Set on the guns that throw out a case for every shot.</summary>
    [Authored]
    public ShellEjector? caseEjector;

    /// <summary>Seconds from a shot to its case, where the action is worked by hand.</summary>
    [Authored]
    public float caseDelay;

    protected WeaponPoser Poser => field ??= new WeaponPoser(this);

    protected WeaponStance Stance { get; private set; }

    protected bool IsReloading { get; set; }

    /// <summary>Rounds in the clip. The HUD follows.</summary>
    protected int Rounds
    {
        get => WeaponInstance.currentammo;
        set => Inventory.CurrentAmmo = WeaponInstance.currentammo = value;
    }

    /// <summary>Rounds outside the clip. The local player's shared reserve follows.</summary>
    protected int Reserve
    {
        get =>
            Inventory.IsLocalPlayer() && AmmoCategory.HasReserve
                ? AmmoManager.Instance.GetAmmoOfCategory(AmmoCategory)
                : WeaponInstance.ammo;
        set
        {
            WeaponInstance.ammo = value;
            Inventory.UpdateCurrentWeaponTotalAmmo(AmmoCategory, value);
        }
    }

    /// <summary>The share of a reload after which the rounds are in the clip.</summary>
    protected virtual float RefillShare => 0.35f;

    /// <summary>What the hub is told of a reload that starts now, where its length depends on the rounds to load.</summary>
    protected virtual float? NextReloadSeconds => null;

    /// <summary>The rounds that such a reload is timed for. A reserve of less than a clip counts whole.</summary>
    protected int RoundsToLoad => Reserve < ClipSize ? Reserve : ClipSize - Rounds;

    /// <summary>False where the aim input does something other than to aim.</summary>
    protected virtual bool HasSights => true;

    /// <summary>A clip or an animator state is playing that holds back shots and reloads.</summary>
    protected virtual bool IsBusy => false;

    /// <summary>Whether a reload that goes round by round has more to do.</summary>
    protected bool TakesAnotherRound => Rounds < ClipSize && Reserve > 0 && !WasDropped;

    /// <summary>A gun that was dropped during its reload has left with the clip it had.</summary>
    private bool WasDropped =>
        Inventory.IsLocalPlayer() && !weaponCommonProperties.gunInstanceProperties.ContainsValue(WeaponInstance);

    /// <summary>Without authority a shot is only a replay, and is always shown.</summary>
    public override void fire()
    {
        if (!HasAuthorityToUse)
            Shoot();
        else if (Rounds < 1)
            reload();
        else if (!IsBusy)
        {
            Shoot();
            Rounds--;
            caseEjector?.ejectshell(caseDelay);
        }
    }

    /// <summary>Without authority a reload is only a replay, and is always shown.</summary>
    public override void reload()
    {
        if (!HasAuthorityToUse)
        {
            PlayReload();
            return;
        }
        if (
            IsBusy
            || IsReloading
            || Reserve < 1
            || Rounds >= ClipSize
            || WasDropped
            || Inventory.IsReloading()
            || Inventory.isWeaponBeingChanged
        )
            return;
        if (NextReloadSeconds is { } seconds)
            weaponCommonProperties.reloadTime = seconds;
        Inventory.ReloadWeapon();
        Run(Reloading());
    }

    public override void SetReferences(IReadOnlyList<Component?> parts)
    {
        base.SetReferences(parts);
        if (IsFirstPerson)
            Get<ShellEjector>()?.shellPos = parts.ElementAtOrDefault(ShellEjector.PortPart)?.Transform;
    }

    public override void doNormal()
    {
        base.doNormal();
        Ready();
    }

    /// <summary>Shows a shot and resolves it, as a rule through <see cref="FlashMuzzle"/> and <see cref="FireRays"/>.</summary>
    protected abstract void Shoot();

    /// <summary>Starts the reload's clip and sound.</summary>
    /// <returns>The seconds that the reload takes.</returns>
    protected abstract float PlayReload();

    /// <summary>Loads the clip. A kind that loads round by round overrides this.</summary>
    protected virtual IEnumerator<Wait> LoadRounds()
    {
        var seconds = PlayReload();
        yield return Wait.Seconds(seconds * RefillShare);
        Refill(ClipSize);
        yield return Wait.Seconds(seconds * (1f - RefillShare));
    }

    /// <summary>Runs before the first frame and at every draw.</summary>
    protected virtual void Ready()
    {
        if (!IsReloading)
            CanAim = CanFire = true;
    }

    /// <summary>Runs each frame: moves the gun and the cameras. Scopes are shown here too.</summary>
    protected virtual void HoldStance()
    {
        if (!IsFirstPerson)
            return;
        Poser.EaseFieldsOfView(Stance == WeaponStance.Aim);
        Poser.MoveTowards(Stance);
    }

    protected override void OnStart() => Ready();

    protected override void Act()
    {
        ChooseStance();
        HoldStance();
        if (ReloadInput || Rounds < 1)
            reload();
        if (!FireInput || IsReloading)
            return;
        if (Rounds < 1 && Reserve < 1)
            AudioManager.Instance.PlaySfx(Constants.DryFire, Transform, true);
        else if (CanFire)
            fire();
    }

    /// <summary>Moves up to so many rounds from the reserve into the clip.</summary>
    protected void Refill(int most)
    {
        if (WasDropped)
            return;
        var moved = Math.Max(0, Math.Min(most, Math.Min(ClipSize - Rounds, Reserve)));
        Rounds += moved;
        Reserve -= moved;
    }

    protected void FireRays()
    {
        Firer.Inaccuracy = Stance == WeaponStance.Aim ? SpreadAim : SpreadNormal;
        Firer.projectilecount = projectilecount;
        Firer.fire();
    }

    /// <summary>Shows the flash at a random roll. Its <see cref="MuzzleControl"/> hides it again.</summary>
    protected void FlashMuzzle()
    {
        if (!Muzzle.Exists())
            return;
        Muzzle.LocalAngles = new Vector3(0f, 0f, Chance.Range(0f, 360f));
        Muzzle.SceneObject.SetActive(true);
    }

    private void ChooseStance()
    {
        Stance =
            Retract ? WeaponStance.Retracted
            : IsFirstPerson && Movement.running ? WeaponStance.Run
            : IsAiming && HasSights ? WeaponStance.Aim
            : WeaponStance.Hip;
        if (Retract)
            CanAim = CanFire = false;
        else if (Stance != WeaponStance.Run)
            CanFire = true;
    }

    private IEnumerator<Wait> Reloading()
    {
        SetReloading(true);
        yield return Wait.For(LoadRounds());
        SetReloading(false);
    }

    private void SetReloading(bool reloading)
    {
        IsReloading = reloading;
        CanAim = Inventory.CanSwitch = Movement.Canclimb = !reloading;
    }
}
