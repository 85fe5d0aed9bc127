/*
 * Supplies the projectile templates for weapons that launch something you can see. Install
 * registers a factory for the "Launched/" prefix, and Configure, run while a weapon object is
 * being wired, loads "Launched/" plus the weapon's id and hands the result to the weapon. The
 * factory, Projectile, looks up the weapon's kind and model and picks a warhead, a star or an
 * arrow. Install therefore has to run before Configure, and the weapon catalogue must be in place
 * by the first load.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Weapons.Art;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Pooling;
using Flagstrife.Game.Weapons;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Launchers;
using Flagstrife.Game.Weapons.Projectiles;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Content.Weapons.Effects;

/// <summary>Builds what launchers, bows and the shuriken thrower let fly. Each weapon's template is shared by all players.</summary>
internal static class LauncherWiring
{
    /// <summary>
    /// Whatever follows this prefix is parsed as a number, so "Launched/25" asks for weapon 25's
    /// projectile, and a name that is not a number throws.
    /// </summary>
    private const string Folder = "Launched/";

    // The blasts' radii in metres.
    private const float RocketRadius = 8f;
    private const float GrenadeRadius = 6f;
    private const float GasBlastRadius = 4f;

    /// <summary>The rocket launcher whose rounds leave gas.</summary>
    private const int GasLauncherId = 25;

    /// <summary>
    /// With no gravity to bring an arrow down, this timer is what ends one that hits nothing.
    /// </summary>
    private const float ArrowSeconds = 8f;

    // The push and the drag settle at 50 m/s.
    private const float StarPush = 400f;
    private const float StarDrag = 8f;
    /// <summary>
    /// At the settled 50 m/s this allows a flight of roughly 75 metres.
    /// </summary>
    private const float StarSeconds = 1.5f;
    private const float StarSpin = 300f;
    private const float StarRadius = 0.08f;

    public static void Install() => Resources.RegisterPrefix(Folder, id => Projectile(int.Parse(id)));

    /// <summary>
    /// The weapon may be of either class, in either view. Each cast that fails gives null and skips
    /// its assignment.
    /// </summary>
    public static void Configure(WeaponBase kind, WeaponUpgradeData record)
    {
        var projectile = Resources.Load<Template>(Folder + record.weaponId)!;
        (kind as ProjectileWeapon)?.projectile = projectile;
        (kind as ShurikenThrower)?.projectile = projectile;
    }

    private static Template Projectile(int weaponId)
    {
        var model = WeaponModels.Of(weaponId);
        // Arms are tried from the top, so the guarded gas launcher has to stand before the plain
        // rocket arm. Kinds without an arm fall through to the arrow, which is how bows and
        // crossbows get theirs.
        return WeaponUpgradeDataHolder.Instance.GetWeaponUpgradeDataOf(weaponId)!.kind switch
        {
            WeaponKind.RocketLauncher when weaponId == GasLauncherId => WarheadTemplates.GasRocket(
                model.Projectile,
                GasBlastRadius
            ),
            WeaponKind.RocketLauncher => WarheadTemplates.Rocket(model.Projectile, RocketRadius),
            WeaponKind.GrenadeLauncher => WarheadTemplates.Grenade(
                MeshBuilder.Make("Launched grenade", ModelGrenade),
                BlastEffects.Plain,
                GrenadeRadius
            ),
            WeaponKind.Shuriken => new Template("Shuriken", root => BuildStar(root, model.Whole())),
            _ => new Template("Arrow", root => BuildArrow(root, model.Projectile)),
        };
    }

    private static void ModelGrenade(MeshBuilder mesh) =>
        mesh.Color(Palette.Olive, gloss: 0.3).Capsule((0, 0, -0.03), (0, 0, 0.03), 0.025, sides: 8);

    /// <summary>It does not drop, so that it ends where the shot's ray did.</summary>
    private static void BuildArrow(SceneObject root, Mesh model)
    {
        root.Layer = GameLayers.Projectiles;
        // Centres the mesh, then moves it back by 0.4 of its length, so the root's origin lies a
        // tenth of the length behind the tip. For a shaft 0.8 long that is 0.08 from the tip and
        // 0.72 from the tail.
        root.AddMesh(model, -model.Bounds.Center - Vector3.Forward * (model.Bounds.Size.Z * 0.4f));
        var body = root.Add<Rigidbody>(body => (body.Drag, body.UseGravity) = (0f, false));
        root.Add<arrow>(shaft => shaft.myRigidbody = body);
        root.Add<TimedDespawn>(timer => timer.delayTime = ArrowSeconds);
        WarheadTemplates.AddTrail(root, 0.15f, 0.03f, 0.005f);
    }

    private static void BuildStar(SceneObject root, Mesh model)
    {
        root.Layer = GameLayers.Projectiles;
        // As a trigger it reports contact without being pushed off course by what it touches.
        root.Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (StarRadius, true));
        var star = root.Add<Shuriken>();
        star.myRigidbody = root.Add<Rigidbody>(body => (body.Drag, body.UseGravity) = (StarDrag, false));
        (star.speed, star.waitTime, star.shurikenRotationSpeed) = (StarPush, StarSeconds, StarSpin);
        // The spinner is kept apart from the tilted child below it, so that turning it does not
        // overwrite the 90 degree tilt.
        star.shurikenModel = root.AddChild("Spinner").Transform;

        // It is modelled upright in the fist, and flies flat.
        var flat = star.shurikenModel.SceneObject.AddChild("Flat");
        flat.Transform.LocalAngles = new Vector3(0f, 0f, 90f);
        flat.AddMesh(model, -model.Bounds.Center);
        star.trail = WarheadTemplates.AddTrail(root, 0.2f, 0.06f, 0.01f);
    }
}
