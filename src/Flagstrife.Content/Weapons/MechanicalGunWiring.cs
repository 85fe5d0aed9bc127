using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Weapons.Art;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Pooling;
using Flagstrife.Game.Weapons;
using Flagstrife.Game.Weapons.Firearms.Mechanical;
using Flagstrife.Game.Weapons.Firearms.Mechanical.Parts;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Content.Weapons;

/// <summary>What some guns need beyond an ordinary weapon object: a second muzzle, or spent shells.</summary>
internal static class MechanicalGunWiring
{
    private const string ShellName = "SpentShell";
    private const float ShellSeconds = 0.9f;
    private static readonly Vector3 EjectionPort = new(0.025f, 0.085f, 0.12f);

    public static void Install() => Resources.Register(ShellName, () => new Template(ShellName, BuildShell));

    public static void AddLeftPistol(WeaponBase gun, WeaponUpgradeData record)
    {
        gun.SceneObject.Add<AkimboShooterExtension>();
        if (gun is akimboShooterThirdPerson pair)
            pair.muzzles = new MuzzlePair { right = gun.Muzzle, left = AddFlash(gun, record, sideways: 0f) };
    }

    public static void AddSecondBarrel(WeaponBase gun, WeaponUpgradeData record)
    {
        AddEjector(gun, record);
        if (gun is not ThumperThirdPerson twin)
            return;
        var leftBore = WeaponModels.Of(record.weaponId).Sketch.Cartridges[0].Value.X;
        twin.muzzles = new MuzzlePair { right = gun.Muzzle, left = AddFlash(gun, record, leftBore) };
    }

    public static void AddEjector(WeaponBase gun, WeaponUpgradeData record)
    {
        var ejector = gun.SceneObject.Add<ShellEjector>();
        (ejector.gun, ejector.shell) = (gun, Resources.Load<Template>(ShellName)!);
        if (gun.characterType == CharacterType.ThirdPerson)
            ejector.shellPos = gun.SceneObject.AddChild("EjectionPort", EjectionPort).Transform;
    }

    private static Transform AddFlash(WeaponBase gun, WeaponUpgradeData record, float sideways) =>
        MuzzleFlash.Add(
            gun.SceneObject,
            record,
            WeaponModels.Of(record.weaponId).Sketch.Muzzle + Vector3.UnitX * sideways
        );

    private static void BuildShell(SceneObject root)
    {
        var hull = MeshBuilder.Make(
            ShellName,
            mesh =>
                mesh.Color(Palette.Brass, gloss: 0.6)
                    .Cylinder((0, 0, -0.03), (0, 0, -0.014), 0.0115)
                    .Color(Palette.Red)
                    .Cylinder((0, 0, -0.014), (0, 0, 0.035), 0.0105)
        );
        root.AddMesh(hull).CastShadows = false;
        root.Add<SpentShell>();
        root.Add<TimedDespawn>(timer => timer.delayTime = ShellSeconds);
    }
}
