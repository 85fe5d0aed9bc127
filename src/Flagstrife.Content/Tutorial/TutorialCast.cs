/*
 * Builds the tutorial's characters as complete scene objects. AddPlayer and AddBot both switch
 * their root off, let Character put rig, animator and clothing on a model, hang guns in its right
 * hand with Gun, and wire the controllers to the results. The player is switched on once his
 * separate camera is wired too, while a bot is returned switched off for the caller to bring on.
 */
using Flagstrife.Content.People;
using Flagstrife.Content.People.Animation;
using Flagstrife.Content.People.Outfits;
using Flagstrife.Content.Weapons.Art;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Menu;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Tutorial.Match;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Content.Tutorial;

/// <summary>The tutorial's player, its two bots and its camera. Each stands on its origin and faces +z.</summary>
internal static class TutorialCast
{
    /// <summary>The rifle and the sniper rifle of the tutorial, by weapon id.</summary>
    public const int RifleId = 17;
    public const int SniperId = 90;
    private const float WalkSpeed = 4f;
    private const float BotSpeed = 2f;
    private const float CameraFov = 60f;
    private const float GroundSensorRadius = 0.2f;

    /// <summary>
    /// Inverts the list, so the aim ray meets every layer but these. Bots stand on the Body layer,
    /// which is not listed, so the ray can hit them, while it passes through the player himself.
    /// </summary>
    private static readonly int AimRayMask = ~GameLayers.Mask(
        GameLayers.IgnoreRaycast,
        GameLayers.UI,
        GameLayers.Player,
        GameLayers.Trigger,
        GameLayers.PlayerDetector,
        GameLayers.LocalPlayerDetector,
        GameLayers.WeaponDetector
    );

    public static (TutorialPlayerController Player, TutorialTPSCameraController Camera) AddPlayer(Vector3 at)
    {
        var root = new SceneObject("TutorialPlayer") { Layer = GameLayers.Player };
        // Stays off while the parts are added and wired, so nothing on it runs with half its
        // fields set. It goes on at the end, after the camera is known.
        root.SetActive(false);
        root.Transform.Position = at;
        var body = Character(root.AddChild("Body"), isMale: true);
        var player = root.Add<TutorialPlayerController>();
        // The centre at half the height puts the capsule's bottom on the origin, where the feet
        // are.
        player.characterController = root.Add<CharacterController>(capsule =>
            (capsule.Radius, capsule.Height, capsule.Center) = (
                0.35f,
                HumanRig.Height,
                new(0f, HumanRig.Height / 2f, 0f)
            )
        );
        player.animator = body.animator;
        player.speed = WalkSpeed;
        player.raycastMask = AimRayMask;
        var rig = body.Rig;
        player.spine = rig[HumanBone.Chest];
        player.arGun = Gun(rig, RifleId);
        player.sniperGun = Gun(rig, SniperId);
        (player.arCommonDataType, player.sniperCommonDataType) = (CommonDataType.Carbine, CommonDataType.Sniper);
        (player.arFireSound, player.sniperFireSound) = ("CarbineFire", "SniperFire");
        player.playerIk = body.SceneObject.Add<TutorialPlayerIk>(ik => ik.animator = body.animator);
        // Must follow both calls to Gun, and must include inactive objects, as both guns are still
        // switched off here and would be missed.
        player.renderers = [.. body.SceneObject.GetAllInChildren<Renderer>(includeInactive: true)];
        root.Add<TutorialPlayerInput>(input => input.tutorialPlayerController = player);
        AddGroundDetector(root, player);

        // The camera is an object of its own, not a child of the player, so it does not inherit
        // his turns and follows him through lookAt instead.
        var lens = new SceneObject("ThirdPersonCamera") { Tag = SceneCamera.MainTag };
        var camera = lens.Add<SceneCamera>(added => added.FieldOfView = CameraFov);
        var follow = lens.Add<TutorialTPSCameraController>(added => added.lookAt = root.Transform);
        lens.Add<TPSCameraDataProvider>();
        (player.camera, player.camTransform) = (camera, lens.Transform);
        root.SetActive(true);
        return (player, follow);
    }

    /// <summary>A bot, switched off until its step brings it on.</summary>
    /// <summary>A small trigger at the feet that tells the player what it walks on, for its footsteps.</summary>
    private static void AddGroundDetector(SceneObject root, TutorialPlayerController player)
    {
        var sensor = root.AddChild("GroundDetector");
        // AimRayMask leaves this layer out, so the sensor at the feet never stops the player's own
        // aim ray.
        sensor.Layer = GameLayers.IgnoreRaycast;
        sensor.Add<SphereCollider>(sphere => (sphere.IsTrigger, sphere.Radius) = (true, GroundSensorRadius));
        // Kinematic, so the sensor moves with its parent and gravity does not pull it away.
        sensor.Add<Rigidbody>(body => body.IsKinematic = true);
        sensor.Add<TutorialGroundDetector>(detector =>
            (detector.playerManager, detector.groundLayers) = (
                player,
                GameLayers.SceneryMask | GameLayers.Mask(GameLayers.Water)
            )
        );
    }

    /// <summary>
    /// The bot comes back inactive and at the origin, so the caller must place it and switch it on.
    /// </summary>
    public static TutorialAIController AddBot(string name, bool isMale)
    {
        var root = new SceneObject(name);
        root.SetActive(false);
        var body = Character(root, isMale);
        root.Add<CapsuleCollider>(capsule =>
        {
            (capsule.Radius, capsule.Height) = (0.4f, HumanRig.Height);
            capsule.Center = new(0f, HumanRig.Height / 2f, 0f);
        });
        root.Layer = GameLayers.Body;
        var bot = root.Add<TutorialAIController>();
        (bot.animator, bot.speed) = (body.animator, BotSpeed);
        root.Add<TutorialPlayerIk>(ik => ik.animator = body.animator);
        // Gun returns the rifle switched off. A bot carries just this one, so it is turned on
        // here, though it stays unseen until the root is active.
        Gun(body.Rig, RifleId).SceneObject.SetActive(true);
        bot.playerArrowIndicatore = TutorialMarkers.Arrow(root.Transform);
        return bot;
    }

    private sealed record Body(SceneObject SceneObject, Animator animator, HumanRig Rig, PlayerBodyReference Reference);

    /// <summary>
    /// The given object itself becomes the model: a child called Body for the player, the root for
    /// a bot. Animator and body reference sit on it, which is why the inverse kinematics are added
    /// to that same object in both cases.
    /// </summary>
    private static Body Character(SceneObject model, bool isMale)
    {
        var rig = new HumanRig(model);
        var reference = model.Add<PlayerBodyReference>();
        reference.isMale = isMale;
        var animator = reference.animator = model.Add<Animator>(added => added.Controller = BodyController.Shared);
        reference.characterBuilder = rig.AddBuilder();
        reference.uiClothSimulation = model.Add<UiClothSimulation>(slots =>
            (slots.playerBodyReference, slots.isMale) = (reference, isMale)
        );
        reference.defaultPlayerItemList = Wardrobe.Shared.DefaultsOf(isMale);
        reference.playerWorldPosition = model.Transform;
        return new(model, animator, rig, reference);
    }

    /// <summary>A gun in the right hand: child 0 is where the left hand holds it, child 1 its elbow hint, the last its flash.</summary>
    private static Transform Gun(HumanRig rig, int weaponId)
    {
        var model = WeaponModels.Of(weaponId);
        var gun = rig.RightHolder.SceneObject.AddChild($"Gun{weaponId}");
        gun.Add<MeshRenderer>(drawn => (drawn.Mesh, drawn.Material) = (model.Whole(), Material.Default));
        gun.AddChild("LeftHand", new(0f, -0.02f, 0.28f));
        gun.AddChild("LeftElbow", new(-0.25f, -0.3f, 0.1f));
        TutorialMarkers.Flash(gun.Transform, new(0f, 0.03f, 0.75f));
        // Starts hidden, so a character may hold several guns and the caller or controller shows
        // the one in use.
        gun.SetActive(false);
        return gun.Transform;
    }
}
