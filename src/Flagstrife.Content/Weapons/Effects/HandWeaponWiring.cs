/*
 * Wires throwing and melee in three steps. Install registers thrown grenades by weapon number and
 * the mark that ends a throwing arc. Add hangs an aim object with a launch point and a melee
 * volume on a human player. ConfigureThrower later gives a throwing weapon its projectile and
 * connects it to the arc that Add made, so Add has to come first.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Players;
using Flagstrife.Content.Weapons.Art;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Weapons;
using Flagstrife.Game.Weapons.Melee;
using Flagstrife.Game.Weapons.Shots;
using Flagstrife.Game.Weapons.Throwing;
using Flagstrife.Game.Weapons.Tuning;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Content.Weapons.Effects;

/// <summary>What a player needs to throw explosives and to strike with melee weapons.</summary>
internal static class HandWeaponWiring
{
    private const string ThrownFolder = "Thrown/";
    private const string EndMarkPath = "Effects/ThrowMark";

    /// <summary>Beside the right ear, so that the arc is seen from the side.</summary>
    private static readonly Vector3 LaunchOffset = new(0.25f, 0f, 0.3f);
    /// <summary>
    /// A negative turn about X points upward, as in Bursts.Upward, so throws leave 12 degrees above
    /// the line of sight.
    /// </summary>
    private static readonly Vector3 LaunchAngles = new(-12f, 0f, 0f);

    // In front of the eye, where a level look reaches a standing player's chest.
    private static readonly Vector3 ReachCentre = new(0f, -0.35f, 1f);
    /// <summary>
    /// With the centre above, the box reaches from 0.2 to 1.8 m ahead and from 0.15 to 0.55 m below
    /// the eye, and is 0.6 m wide.
    /// </summary>
    private static readonly Vector3 ReachSize = new(0.6f, 0.4f, 1.6f);

    /// <summary>
    /// One prefix serves each thrown weapon: what follows "Thrown/" is parsed as the weapon's
    /// number, so a suffix that is not an integer throws.
    /// </summary>
    public static void Install()
    {
        Resources.RegisterPrefix(ThrownFolder, id => Thrown(int.Parse(id)));
        Resources.Register(EndMarkPath, () => new Template("Throw mark", BuildEndMark));
    }

    /// <summary>Comes before the weapon objects. Only people aim throws and report strikes.</summary>
    public static void Add(PlayerParts parts)
    {
        if (parts.Kind != PlayerKind.Human)
            return;
        // Placed under the pitch object, so the launch point and melee reach tilt with the
        // player's look.
        var aim = parts.Pitch.AddChild("Aim");
        aim.Add<ViewFollower>().player = parts.Hub;

        var launch = aim.AddChild("LaunchPoint", LaunchOffset);
        launch.Transform.LocalAngles = LaunchAngles;
        var arc = launch.Add<ExplosiveTrajectory>();
        (arc.launchPoint, arc.spearBall) = (launch.Transform, Resources.Load<Template>(EndMarkPath)!);
        arc.colorGradient = new(
            (0f, Palette.Lamp.WithAlpha(0f)),
            (0.15f, Palette.Lamp.WithAlpha(0.7f)),
            (1f, Palette.Orange)
        );

        var reach = aim.AddChild("MeleeReach");
        reach.Layer = GameLayers.Projectiles;
        // Kinematic, so physics does not push the volume about and it stays with the aim.
        reach.Add<Rigidbody>().IsKinematic = true;
        // The volume starts disabled, so merely standing near someone is not a strike; it has to
        // be enabled before it can meet anything.
        var volume = reach.Add<BoxCollider>(box =>
            (box.IsTrigger, box.Center, box.Size, box.Enabled) = (true, ReachCentre, ReachSize, false)
        );
        reach.Add<MeleeWeaponModel>(model => (model.ownerPlayerOfWeapon, model.volume) = (parts.Hub, volume));
    }

    /// <summary>
    /// The kind must be a throwgrenade, or the cast throws. The projectile is set for any thrower,
    /// but the event register is added only where an arc exists, which Add makes for humans alone.
    /// </summary>
    public static void ConfigureThrower(WeaponBase kind, WeaponUpgradeData record)
    {
        var thrower = (throwgrenade)kind;
        thrower.projectile = Resources.Load<Template>(ThrownFolder + record.weaponId)!;
        var player = kind.Inventory.weaponManager.playerManager;
        // Inactive children are searched too, because the arc may be hidden at the time the weapon
        // is set up.
        if (player.GetInChildren<ExplosiveTrajectory>(includeInactive: true) is { } arc)
            kind.SceneObject.Add<GrenadeEventRegister>(register =>
                (register.thrower, register.explosiveTrajectory, register.player) = (thrower, arc, player)
            );
    }

    /// <summary>
    /// Pairs the weapon's model with a blast and its radius. Smoke gets radius 0, flash 15 and
    /// soundwave 12; any other number falls to the plain blast with 8, so a new special grenade
    /// needs a case here. The numbers come from the common data, which must be available when a
    /// template is built.
    /// </summary>
    private static Template Thrown(int weaponId)
    {
        var ids = CommonDataHolder.Instance.gameCommonData;
        var (explosion, radius) =
            weaponId == ids.smokeBombId ? (BlastEffects.Smoke, 0f)
            : weaponId == ids.flashBombId ? (BlastEffects.Flash, 15f)
            : weaponId == ids.soundWaveId ? (BlastEffects.Soundwave, 12f)
            : (BlastEffects.Plain, 8f);
        return WarheadTemplates.Grenade(WeaponModels.Of(weaponId).Whole(), explosion, radius);
    }

    /// <summary>
    /// A glowing ball with a ring of 0.7 around it, lifted 0.12 so that it clears the surface. It
    /// casts no shadow, being a marker and not a thing in the world.
    /// </summary>
    private static void BuildEndMark(SceneObject root)
    {
        var mesh = MeshBuilder.Make(
            root.Name,
            mark => mark.Color(Palette.Orange, glow: 1).Sphere(0, 0.16).Torus((0, 0.12, 0), 0.7, 0.05)
        );
        root.Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.CastShadows) = (mesh, false));
    }
}
