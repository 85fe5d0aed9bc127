/*
 * Puts the player's components on the objects that PlayerParts has made and stores each in a field
 * of the hub, where the later wiring steps look them up. Add marks the root with its tag, layer
 * and body, then creates the physical parts, the scripts and the views in turn. Many of these
 * components are still bare afterwards: MovementWiring and HealthWiring, for instance, fill in the
 * references and sizes of theirs. Both therefore depend on this step having run.
 */
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Dressing;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Items.Gear;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Net.Poses;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Player.Body.Outfits;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Player.Movement;
using Flagstrife.Game.Player.Setup;
using Flagstrife.Game.Player.Skydiving;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Weapons;

namespace Flagstrife.Content.Players;

/// <summary>
/// Makes the hub and every part that it names. It runs first, so that a feature's wiring finds the parts of
/// the others through <see cref="PlayerParts.Hub"/> and only has to fill in its own.
/// </summary>
internal static class HubWiring
{
    /// <summary>
    /// Both trigger capsules start at this size. HealthWiring later shrinks the player detector to
    /// 0.5 by 0.14, so it lasts only on the collision detector.
    /// </summary>
    private const float BodyHeight = 1.8f;
    private const float BodyRadius = 0.35f;

    public static void Add(PlayerParts parts)
    {
        var (root, hub) = (parts.Root, parts.Hub);
        root.Tag = GameTags.Player;
        // Both kinds of bot go on the Body layer. The detector, hit zones and sensors get layers
        // of their own in HealthWiring.
        root.SetLayer(parts.Kind == PlayerKind.Human ? GameLayers.Player : GameLayers.Body);
        hub.playerPrefabId = parts.IsMale ? PlayerManager.MalePrefabId : PlayerManager.FemalePrefabId;
        // A bot whose brain runs on this device keeps the flag false; only one hosted elsewhere
        // sets it.
        hub.isNetworkedAi = parts.Kind == PlayerKind.NetworkBot;

        AddBody(parts, hub);
        AddScripts(root, hub);
        AddViews(parts, hub);
        // HealthWiring requires this component on the root when it hands over a human's pickup
        // response.
        root.Add<PlayerInjector>().player = hub;
    }

    /// <summary>
    /// The anchors hang from bones or from the root depending on what they must follow: head and
    /// chest move with the animation, eye and parachute points only with the root.
    /// </summary>
    private static void AddBody(PlayerParts parts, PlayerManager hub)
    {
        hub.characterController = parts.Root.Add<CharacterController>();
        hub.playerDetector = AddTrigger(parts.Detector);
        // The hub keeps the object here, not the collider as it does for the player detector one
        // line above.
        hub.collisionDetectorCollider = AddTrigger(parts.CollisionDetector).SceneObject;
        // A child of the head bone, so it follows the animation. HealthWiring tags it and puts the
        // head's hit capsule on it.
        hub.head = parts.Rig[HumanBone.Head].SceneObject.AddChild("HeadZone").Transform;
        hub.aimTarget = parts.Rig[HumanBone.Chest].SceneObject.AddChild("AimTarget").Transform;
        hub.raycastTarget = hub.aimTarget;
        // Level with Pitch but attached to the root, so it does not tilt with the aim.
        hub.eyeTransform = parts.Root.AddChild("Eye", new Vector3(0f, PlayerParts.EyeHeight, 0f)).Transform;
        hub.parachuteTarget = parts.Root.AddChild("ParachuteTarget", new Vector3(0f, 2.5f, 0f)).Transform;
    }

    /// <summary>
    /// Only some of these get their link to the hub here. PlayerId, PlayerHealth and PlayerConfig
    /// receive theirs in HealthWiring, the controller and PlayerRotation in MovementWiring.
    /// </summary>
    private static void AddScripts(SceneObject root, PlayerManager hub)
    {
        hub.playerId = root.Add<PlayerId>();
        hub.playerHealth = root.Add<PlayerHealth>();
        hub.playerConfig = root.Add<PlayerConfig>();
        hub.gamePlayEventSync = root.Add<GamePlayEventSync>();
        hub.fpsController = root.Add<playercontroller>();
        hub.playerRotation = root.Add<PlayerRotation>();
        hub.parachuteController = root.Add<ParachuteController>();
        hub.animationController = root.Add<PlayerAnimationController>();
        hub.weaponManager = root.Add<WeaponManager>();
        hub.inputTrigger = root.Add<WeaponsInputTrigger>();
        hub.playerStorageBag = root.Add<PlayerStorageBag>(gear => gear.player = hub);
        hub.playerArmour = root.Add<PlayerArmour>(gear => gear.player = hub);
        hub.playerHelmet = root.Add<PlayerHelmet>(gear => gear.player = hub);
        hub.playerParachuteBag = root.Add<PlayerParachuteBag>();
        hub.minimapsItemsController = root.Add<MinimapsItemsController>();
        hub.miniMapItem = root.AddChild("MapIcon").Add<bl_MiniMapItem>();
        hub.miniMapFootStepItem = root.AddChild("FootStepIcon").Add<bl_MiniMapItem>();
        hub.targetScript = root.Add<TargetScript>();
        hub.eventRegister = root.Add<EventRegister>();
        hub.eventRegister.playerManager = hub;
        hub.eventRegister.transformSync = root.Add<TransformSync>(sync => sync.playerManager = hub);
    }

    private static void AddViews(PlayerParts parts, PlayerManager hub)
    {
        // Sits on Pitch, so tilting it carries the first-person camera along; the third-person
        // camera hangs from the root and is not tilted by it.
        hub.playerVerticalRotation = parts.Pitch.Add<PlayerVerticalRotation>();
        hub.fpsCamera = parts.FirstPersonCamera.Add<CameraController>();
        hub.thirdPersonCamera = parts.ThirdPersonCamera.Add<CameraController>();

        var views = hub.playerViewManager = parts.Root.Add<PlayerViewManager>();
        views.playerManager = hub;
        views.fpsCharacter = parts.FirstPersonCharacter;
        views.thirdPersonCharacter = parts.ThirdPersonCharacter;
        // Reuses a controller that the model already carries, so there are never two added by this
        // step.
        views.thirdPersonAnimationController = parts.ThirdPersonCharacter.GetOrAdd<ThirdPersonAnimationController>();
    }

    /// <summary>
    /// Centred at half its height, the capsule runs from the holder's origin at 0 up to 1.8, the
    /// full height of the body.
    /// </summary>
    private static CapsuleCollider AddTrigger(SceneObject holder) =>
        holder.Add<CapsuleCollider>(capsule =>
        {
            capsule.IsTrigger = true;
            capsule.Center = new Vector3(0f, BodyHeight / 2f, 0f);
            capsule.Height = BodyHeight;
            capsule.Radius = BodyRadius;
        });
}
