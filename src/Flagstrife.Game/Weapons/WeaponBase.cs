using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Appearance;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Player.Movement;
using Flagstrife.Game.Weapons.Models;
using Flagstrife.Game.Weapons.Shots;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons;

/// <summary>
/// The base of every weapon kind, in both views: it stores the contract's values and runs the frame step.
/// A kind overrides only what it does.
/// </summary>
/// <remarks>
/// Weapon objects start inactive, and the one of the view not in use stays so: apart from the hooks, any member can be
/// called before <c>OnCreate</c> and before the model has arrived.
/// </remarks>
public abstract class WeaponBase : ComponentBase, IWeaponFunctions
{
    [Authored]
    public CharacterType characterType;

    [Authored]
    public CharacterReferences references;

    [Authored]
    public WeaponCommonProperties weaponCommonProperties;

    /// <summary>Set on the kinds that turn the HUD's aim or reload button off.</summary>
    [Authored]
    public AimHelper? aimHelper;

    public bool FireInput { get; set; }
    public bool ReloadInput { get; set; }
    public bool ThrowGrenadeInput { get; set; }
    public bool AimInput { get; set; }
    public WeaponInstanceProperties WeaponInstance { get; set; } = new();
    public bool CanFire { get; set; } = true;
    public bool Retract { get; set; }
    public bool CanAim { get; set; } = true;
    public bool HasAuthorityToUse { get; set; }
    public bool HasAimImage { get; set; }
    public float FireAnimSpeed { get; set; }
    public float SpreadNormal { get; set; }
    public float SpreadAim { get; set; }
    public float NormalFov { get; set; }
    public float AimFov { get; set; }
    public float WeaponNormalFov { get; set; }
    public float WeaponAimFov { get; set; }
    public float MoveSpeed { get; set; }
    public float FOVSpeed { get; set; }
    public float RunXrotation { get; set; }
    public float RunYrotation { get; set; }
    public Vector3 Runposition { get; set; }
    public Vector3 NormalPosition { get; set; }
    public Vector3 AimPosition { get; set; }
    public Vector3 RetractPos { get; set; }
    public string FireSound { get; set; } = "";
    public AmmoCategory AmmoCategory { get; set; }

    /// <summary>A third-person object has its own; a first-person one takes its model's.</summary>
    [Authored]
    public Transform? Muzzle { get; set; }

    public SceneCamera? WeaponCamera => references.weaponcamera.OrNull();
    public VirtualCamera? ViewCamera => references.recoilCamera.OrNull()?.Get<VirtualCamera>();
    public weaponselector Inventory => references.inventory;

    protected bool IsFirstPerson => characterType == CharacterType.FPS;
    protected raycastfire Firer => references.weaponfirer;
    protected playercontroller Movement => references.playercontrol;
    protected ThirdPersonAnimationController Body => references.thirdPersonAnimationController;

    /// <summary>The player of the first-person clips. Null in third person, and until the model has arrived.</summary>
    protected ClipPlayer? Clips { get; private set; }

    /// <summary>The tuning record, for the kind to cast to its own class.</summary>
    protected CommonData? Tuning { get; private set; }

    protected int ClipSize { get; private set; }

    /// <summary>Whether <see cref="Act"/> runs this frame.</summary>
    protected virtual bool Acts => HasAuthorityToUse;

    public virtual void fire() { }

    public virtual void reload() { }

    public virtual void ThrowGrenade() { }

    public virtual void UpdateDamage(float damage) { }

    public virtual void UpdateHeadDamage(float headDamage) { }

    public virtual void UpdateClipSize(int clipSize) => ClipSize = clipSize;

    public virtual void UpdateAmmoCount(WeaponInstanceProperties instance) => WeaponInstance = instance;

    public virtual void SetPlayerAuthorityStatus(bool isLocal) => HasAuthorityToUse = isLocal;

    public virtual void InitializePlayerAuthority() => HasAuthorityToUse = true;

    public virtual void SetCommonData(CommonData? commonData) => Tuning = commonData;

    /// <summary>A first-person model lists its clip player first and its muzzle third.</summary>
    public virtual void SetReferences(IReadOnlyList<Component?> parts)
    {
        if (!IsFirstPerson)
            return;
        Clips = parts.ElementAtOrDefault(GunData.ClipPlayerPart) as ClipPlayer;
        Muzzle = parts.ElementAtOrDefault(GunData.MuzzlePart)?.Transform;
    }

    public virtual void doNormal() => aimHelper?.MaroVaroAvyo(true);

    public virtual void doRetract() => aimHelper?.MaroVaroAvyo(false);

    /// <summary>The kind's own frame step. The inputs are cleared after it, used or not.</summary>
    protected virtual void Act() { }

    protected override void OnFrame()
    {
        if (!Acts)
            return;
        Act();
        FireInput = ReloadInput = ThrowGrenadeInput = AimInput = false;
    }

    /// <summary>Runs steps that go on while the object is inactive, as it is after a change of view.</summary>
    protected int Run(IEnumerator<Wait> steps) => Routine.RunWhileAlive(SceneObject, steps);
}
