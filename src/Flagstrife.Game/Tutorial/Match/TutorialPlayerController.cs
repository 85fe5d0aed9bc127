/*
 * Turns the tutorial player's stick, fire, reload and aim input into movement, shots and
 * animation. OnFrame moves the body by the velocity that the last OnLateFrame worked out, then
 * casts one ray that serves both the crosshair and the shot. OnLateFrame turns the raw input into
 * the next velocity, yaws the body to the camera and bends the spine. Tutorial steps equip a gun,
 * connect the buttons to the public methods, and hear of shots and reloads through registered
 * callbacks. The timer t governs both the rate of fire and the spine's aim.
 */
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Logging;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Weapons.Impacts;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Tutorial.Match;

/// <summary>
/// The tutorial's own player: walks where the stick points relative to the camera, faces the camera, holds a rifle or
/// a sniper rifle, fires from the screen's centre while fire is held, reloads and toggles the aim view.
/// </summary>
public sealed partial class TutorialPlayerController : Script
{
    public const float RifleDamage = 15f;
    public const float SniperDamage = 100f;
    public const float RifleFireInterval = 0.1f;
    public const float SniperFireInterval = 2f;
    public const float RifleReloadSeconds = 1.25f;
    public const float SniperReloadSeconds = 2.5f;
    public const float RifleAimFov = 25f;
    public const float SniperAimFov = 10f;
    public const float HipFov = 60f;
    private const float AimRayLength = 200f;
    private const float RifleRecoilAccumulation = 0.1f;
    /// <summary>
    /// Holds until a step equips a gun; GunInHand is null meanwhile.
    /// </summary>
    private const int NoGun = -1;
    private const int Rifle = 0;
    private const int Sniper = 1;

    [Authored]
    public CharacterController characterController;

    /// <summary>The body, hidden while aiming.</summary>
    [Authored]
    public List<Renderer> renderers = [];

    /// <summary>The camera; its forward sets the body's yaw and the spine's aim.</summary>
    [Authored]
    public Transform camTransform;

    /// <summary>Metres a second.</summary>
    [Authored]
    public float speed = 4f;

    /// <summary>Right and forward input of this frame.</summary>
    public float rawHor,
        rawVer;

    [Authored]
    public Animator animator;

    /// <summary>Each gun's child 0 is its left-hand goal, child 1 its left-elbow hint, its last child its flash.</summary>
    [Authored]
    public Transform arGun;

    [Authored]
    public Transform sniperGun;

    [Authored]
    public CommonDataType arCommonDataType = CommonDataType.Carbine;

    [Authored]
    public CommonDataType sniperCommonDataType = CommonDataType.Sniper;

    [Authored]
    public Transform? spine;

    [Authored]
    public TutorialPlayerIk? playerIk;

    [Authored]
    public int raycastMask = ~0;

    /// <summary>Casts the aim ray, and takes the aim and recoil messages.</summary>
    [Authored]
    public SceneCamera camera;

    [Authored]
    public string arFireSound = "";

    [Authored]
    public string sniperFireSound = "";

    public Action? fireExecuted;
    public Action<float>? reloadExecuted;
    public int bodyLayer;
    /// <summary>
    /// Set on press and cleared on release; OnFrame reads it each frame, which is what makes a held
    /// button go on firing.
    /// </summary>
    public bool fireInput;
    public float fireInterval = RifleFireInterval;

    /// <summary>Seconds since the last shot.</summary>
    public float t;

    /// <summary>The crosshair to colour, once a step hands one over.</summary>
    public Image? crosshhair;
    public PlayerCommonData commonData = new();
    public int equippedGun = NoGun;
    /// <summary>
    /// Velocity in metres a second, written in OnLateFrame and applied in the next OnFrame; its Y
    /// carries over between frames.
    /// </summary>
    public Vector3 targetDirection;
    public Vector3 moveDirection;
    public Color color = Color.White;
    public Quaternion currentRotation = Quaternion.Identity;
    /// <summary>
    /// True once a shot has been fired since the last reload; no rounds are counted here.
    /// </summary>
    public bool canReload;
    public bool isAiming;

    public void SetArWeaponInHand() => Equip(Rifle, RifleFireInterval, arGun, sniperGun, 0, arCommonDataType);

    public void SetSniperWeaponInHand() => Equip(Sniper, SniperFireInterval, sniperGun, arGun, 4, sniperCommonDataType);

    public void OnFireInput() => fireInput = true;

    public void OnFireInputReleased() => fireInput = false;

    public void RegisterFireExecuted(Action callback) => fireExecuted += callback;

    public void UnRegisterFireExecuted(Action callback) => fireExecuted -= callback;

    public void RegisterReloadExecuted(Action<float> callback) => reloadExecuted += callback;

    public void ReloadClicked()
    {
        if (!canReload)
            return;
        // Frees the left hand from the gun for the reload clip; EnableIkAfter ties it back after
        // the same number of seconds that the listeners are told.
        if (playerIk.Exists())
            playerIk.Enabled = false;
        animator.SetTrigger("Reload");
        canReload = false;
        var seconds = equippedGun == Rifle ? RifleReloadSeconds : SniperReloadSeconds;
        reloadExecuted?.Invoke(seconds);
        StartRoutine(EnableIkAfter(seconds));
    }

    /// <summary>
    /// Flips the view on each call. Entering aim narrows the field of view from 60 to 25 with the
    /// rifle, or to 10 with the sniper rifle, and hides the body and the gun in hand; the next call
    /// restores them.
    /// </summary>
    public void OnAimClicked()
    {
        isAiming = !isAiming;
        camera.Send("Aiming", isAiming);
        if (!camera.Get<TutorialTPSCameraController>().Exists())
            DebugHelper.LogError("The tutorial camera takes no field of view.", this);
        camera.Send("SetTargetFov", isAiming ? (equippedGun == Rifle ? RifleAimFov : SniperAimFov) : HipFov);
        foreach (var renderer in renderers)
            renderer.Enabled = !isAiming;
        if (GunInHand is { } gun)
            gun.SceneObject.SetActive(!isAiming);
    }

    protected override void OnStart()
    {
        animator.SetInt("wId", 7);
        bodyLayer = GameLayers.Body;
        commonData = PlayerCommonDataHolder.Instance.playerCommonData;
        // Starts the blend at the spine's real pose; from Identity the first frames would swing it
        // round.
        if (spine.Exists())
            currentRotation = spine.Rotation;
    }

    protected override void OnFrame()
    {
        var delta = Clock.Delta;
        characterController.Move(targetDirection * delta);
        animator.SetFloat("ver", rawVer);
        animator.SetFloat("hor", rawHor);
        animator.SetFloat("appliedSpeed", rawHor != 0f || rawVer != 0f ? speed : 0f);
        t += delta;

        color = Color.White;
        var ray = camera.ScreenPointToRay(new Vector2(camera.PixelWidth / 2f, camera.PixelHeight / 2f));
        var hasHit = Physics.Raycast(ray, out var hit, AimRayLength, raycastMask, triggers: false);
        if (hasHit && hit.Collider.SceneObject.Layer == bodyLayer)
            color = Color.Red;
        if (fireInput)
            Fire(hasHit, hit);
        if (crosshhair.Exists())
            crosshhair.Color = color;
        StepFootsteps();
    }

    protected override void OnLateFrame()
    {
        var delta = Clock.Delta;
        var own = Transform;
        // Normalising drops the length, so delta and 50 matter only to the near-zero test, and a
        // half-pushed stick walks at full speed. Input (1, 1) gives about (0.71, 0.71), so a
        // diagonal walk is still 4 metres a second at a speed of 4.
        moveDirection = Normalised(own.Right * rawHor * delta * 50f + own.Forward * rawVer * delta * 50f);
        // Written back as parts of a unit direction, which OnFrame hands to the animator unless
        // new input arrives first.
        rawHor = Vector3.Dot(own.Right, moveDirection);
        rawVer = Vector3.Dot(own.Forward, moveDirection);
        moveDirection *= speed;
        targetDirection = new(moveDirection.X, targetDirection.Y - commonData.gravity * delta, moveDirection.Z);

        var (body, view) = (Flat(own.Forward), Flat(camTransform.Forward));
        // Both directions are flattened, so the camera's pitch does not tip the body. A camera
        // looking straight up or down has no heading, and the body then keeps its own.
        if (body != Vector3.Zero && view != Vector3.Zero)
            own.Rotation = Quaternion.FromTo(body, view) * own.Rotation;
        AimSpine();
    }

    /// <summary>For a second after a shot the gun turns to where the camera looks; the next second eases it back.</summary>
    private void AimSpine()
    {
        if (!spine.Exists())
            return;
        var animated = spine.Rotation;
        if (t >= 2f)
        {
            // Kept equal to the animation while idle, so that the next shot's blend starts from
            // the pose on screen.
            currentRotation = animated;
            return;
        }
        var goal =
            t < 1f && GunInHand is { } gun ? Quaternion.FromTo(gun.Forward, camTransform.Forward) * animated : animated;
        // Each frame covers half of the angle left: 40 degrees off becomes 20, then 10, then 5.
        currentRotation = Maths.Slerp(currentRotation, goal, 0.5f);
        spine.Rotation = currentRotation;
    }

    /// <summary>The shot timer restarts on every shot, so that fire held at the sky keeps the gun's rate.</summary>
    private void Fire(bool hasHit, RaycastHit hit)
    {
        // With frames of 0.03 s the rifle's 0.1 is first passed at 0.12, on the fourth frame; t
        // then restarts from 0, and the surplus is not carried over.
        if (t < fireInterval)
            return;
        t = 0f;
        canReload = true;
        if (AudioManager.Instance.Exists())
            AudioManager.Instance.PlaySfx(
                equippedGun == Rifle ? arFireSound : sniperFireSound,
                equippedGun == Rifle ? arCommonDataType : sniperCommonDataType,
                Transform,
                ifNotPlaying: false
            );
        fireExecuted?.Invoke();
        // The pattern also skips a player without a gun and a gun without children, since ^1 needs
        // at least one.
        if (GunInHand is { Children.Count: > 0 } gun)
            gun.Children[^1].SceneObject.SetActive(true);
        if (hasHit)
            Hit(hit);
        camera.Send(
            equippedGun == Sniper ? "SniperAddSecondaryAdditionalForce" : "ArAddSecondaryAdditionalForce",
            equippedGun == Sniper ? 0f : RifleRecoilAccumulation
        );
    }

    private void Hit(RaycastHit hit)
    {
        var struck = hit.Collider.SceneObject;
        if (struck.Layer != bodyLayer)
        {
            if (BulletImpactItemHolder.Instance.Exists())
                BulletImpactItemHolder.Instance.CreateBulletImpact(hit.Collider.Transform, hit.Point, hit.Normal);
            return;
        }
        var damage = new DamageParameters(
            equippedGun == Sniper ? SniperDamage : RifleDamage,
            false,
            hit.Point,
            hit.Normal
        );
        // Damage goes to the root, where the bot's controller is looked for, because the collider
        // struck may sit on a part below it.
        var root = hit.Collider.Transform.Root.SceneObject;
        if (!root.Get<TutorialAIController>().Exists())
            DebugHelper.LogError($"{root.Name} takes no damage.", this);
        root.Send("Damage", damage);
        color = Color.Red;
    }

    /// <summary>
    /// Leaves isAiming and the field of view as they are, so aiming has to end before a swap, as
    /// step 11 arranges.
    /// </summary>
    private void Equip(int gun, float interval, Transform shown, Transform hidden, int weaponId, CommonDataType kind)
    {
        equippedGun = gun;
        fireInterval = interval;
        hidden.SceneObject.SetActive(false);
        shown.SceneObject.SetActive(true);
        animator.SetInt("wId", weaponId);
        animator.SetTrigger("weaponChange");
        // Child 1 is passed first, then child 0, so a gun needs at least two children here.
        if (playerIk.Exists())
            playerIk.SetIkTransforms(shown.Children[1], shown.Children[0], null, null);
        if (AudioManager.Instance.Exists())
            AudioManager.Instance.PlaySfx("SwitchWeapon", gamePlayCategory: true);
        if (GameplaySoundCategoryManager.Instance.Exists())
            GameplaySoundCategoryManager.Instance.LoadWeaponCategoryDataHolder(kind);
    }

    private Transform? GunInHand =>
        equippedGun switch
        {
            Rifle => arGun,
            Sniper => sniperGun,
            _ => null,
        };

    private IEnumerator<Wait> EnableIkAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (playerIk.Exists())
            playerIk.Enabled = true;
    }

    private static Vector3 Flat(Vector3 direction) => Normalised(direction with { Y = 0f });

    /// <summary>
    /// Vectors shorter than 0.00001 become zero, since dividing by a zero length would give NaN;
    /// OnLateFrame tests for that zero before it turns the body.
    /// </summary>
    private static Vector3 Normalised(Vector3 vector) =>
        vector.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(vector);
}

/// <summary>What a tutorial shot tells the body it hits.</summary>
public readonly record struct DamageParameters(float damage, bool isAr, Vector3 detectedPos, Vector3 normal);
