/*
 * Makes the spent case templates and fits guns with the component that throws them. Install
 * registers both templates by name, and AddEjector later loads one of them by the same name, so
 * Install has to come first. EjectAfter wraps AddEjector for guns that eject a fixed time after a
 * shot.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Weapons.Art;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Pooling;
using Flagstrife.Game.Weapons;
using Flagstrife.Game.Weapons.Firearms;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Content.Weapons;

/// <summary>The spent cases that guns throw out: a red hull from a shotgun, and brass from the rest.</summary>
internal static class ShellWiring
{
    /// <summary>
    /// These names are the resource keys shared by Install and AddEjector.
    /// </summary>
    private const string Hull = "SpentShell";
    private const string Brass = "SpentCase";
    private const float FlightSeconds = 0.9f;

    /// <summary>From the grip.</summary>
    public static readonly Vector3 EjectionPort = new(0.025f, 0.085f, 0.12f);

    public static void Install()
    {
        // The two cylinders meet at -0.014, a wider brass head and a slimmer red tube, 65 mm from
        // end to end.
        Register(
            Hull,
            mesh =>
                mesh.Color(Palette.Brass, gloss: 0.6)
                    .Cylinder((0, 0, -0.03), (0, 0, -0.014), 0.0115)
                    .Color(Palette.Red)
                    .Cylinder((0, 0, -0.014), (0, 0, 0.035), 0.0105)
        );
        Register(
            Brass,
            mesh =>
                mesh.Color(Palette.Brass, gloss: 0.6)
                    .Cylinder((0, 0, -0.02), (0, 0, 0.012), 0.0065)
                    .Cylinder((0, 0, 0.012), (0, 0, 0.022), 0.0045)
        );
    }

    /// <summary>For a gun that throws a case out so many seconds after every shot.</summary>
    public static Action<WeaponBase, WeaponUpgradeData> EjectAfter(float seconds) =>
        (kind, record) =>
        {
            // The ejector has to be added first, because Require looks it up on the gun two lines
            // further down. The cast makes this fit for Firearm kinds alone, and any other weapon
            // throws.
            AddEjector(kind, record);
            var gun = (Firearm)kind;
            (gun.caseEjector, gun.caseDelay) = (gun.Require<ShellEjector>(), seconds);
        };

    /// <summary>For a gun that chooses the moment itself.</summary>
    public static void AddEjector(WeaponBase gun, WeaponUpgradeData record)
    {
        var ejector = gun.SceneObject.Add<ShellEjector>();
        ejector.gun = gun;
        // The ammunition category decides the case, and anything but shotgun ammunition gets
        // brass.
        ejector.shell = Resources.Load<Template>(record.ammoCategory == AmmoCategory.Shotgun ? Hull : Brass)!;
        // The port is a fixed point beside the grip, given to third-person guns. In first person
        // shellPos is left unset here.
        if (gun.characterType == CharacterType.ThirdPerson)
            ejector.shellPos = gun.SceneObject.AddChild("EjectionPort", EjectionPort).Transform;
    }

    /// <summary>
    /// Registers a factory, so the mesh is not built until the template has been asked for and its
    /// root is being set up.
    /// </summary>
    private static void Register(string name, Action<MeshBuilder> shape) =>
        Resources.Register(
            name,
            () =>
                new Template(
                    name,
                    root =>
                    {
                        root.AddMesh(MeshBuilder.Make(name, shape)).CastShadows = false;
                        root.Add<SpentShell>();
                        root.Add<TimedDespawn>(timer => timer.delayTime = FlightSeconds);
                    }
                )
        );
}
