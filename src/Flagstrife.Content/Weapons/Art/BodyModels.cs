using Flagstrife.Content.People;
using Flagstrife.Content.Weapons.Clips;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Models;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Content.Weapons.Art;

/// <summary>Builds the models that others see: in a hand, in a holster or a menu, and on the ground.</summary>
public static class BodyModels
{
    private const int BeltRounds = 8;

    /// <summary>Position 2 of the references is always the muzzle's mark, and a part for the left hand comes last.</summary>
    public static void InHand(SceneObject root, WeaponUpgradeData weapon)
    {
        var model = WeaponModels.Of(weapon.weaponId);
        var (sketch, data, held) = (model.Sketch, root.Add<GunData>(), root.AddChild(Joints.Held));
        var muzzle = held.AddChild("MuzzleMark", sketch.Muzzle).Transform;
        data.myRenderer = [held.AddMesh(model.Furniture)];
        data.gunReferences = weapon.kind switch
        {
            WeaponKind.MachineGun =>
            [
                null,
                Apart(Joints.Magazine),
                muzzle,
                .. held.AddCartridges(sketch, BeltRounds),
                Spare(model.Magazine, sketch.MagazineSeat),
            ],
            WeaponKind.Blaster => [null, Apart(Joints.Magazine), muzzle, Spare(model.Magazine, sketch.MagazineSeat)],
            WeaponKind.Minigun => [null, null, muzzle, Apart(Joints.Action)],
            WeaponKind.RocketLauncher =>
            [
                null,
                Apart(Joints.Projectile),
                muzzle,
                Spare(model.Projectile, model.Projectile.Bounds.Center),
            ],
            WeaponKind.Bow or WeaponKind.Crossbow => [null, Apart(Joints.Projectile), muzzle],
            WeaponKind.Akimbo => [null, InOnePiece(), muzzle, Spare(model.OffHand, Vector3.Zero)],
            WeaponKind.Shield =>
            [
                null,
                InOnePiece(),
                muzzle,
                Plated(Spare(model.OffHand, Vector3.Zero), model.OffHand),
            ],
            WeaponKind.Shuriken or WeaponKind.FoodPack => [InOnePiece()],
            _ => [null, InOnePiece(), muzzle],
        };

        Transform InOnePiece()
        {
            data.myRenderer.Add(held.AddMesh(model.Unpainted));
            return held.Transform;
        }

        // Costs more draws, so it is kept for the kinds that move or hide a piece.
        Transform Apart(string wanted)
        {
            data.myRenderer.Add(held.AddMesh(model.Metal));
            Transform[] joints =
            [
                held.AddJoint(Joints.Magazine, sketch.MagazineSeat, model.Magazine),
                held.AddJoint(Joints.Action, sketch.ActionPivot, model.Action),
                held.AddJoint(Joints.Projectile, Vector3.Zero, model.Projectile),
            ];
            return joints.First(joint => joint.Name == wanted);
        }

        // It stays out of sight until the weapon's kind hands it to the left fist.
        Transform Spare(Mesh mesh, Vector3 grip)
        {
            var shelf = root.AddChild("Spares");
            shelf.SetActive(false);
            var spare = shelf.AddChild("Spare");
            spare.AddMesh(mesh, -grip);
            return spare.Transform;
        }
    }

    /// <summary>A bow is carried without its arrow, which would stick out to the side.</summary>
    public static void Stowed(SceneObject root, WeaponUpgradeData weapon)
    {
        var model = WeaponModels.Of(weapon.weaponId);
        Mesh[] meshes = weapon.kind switch
        {
            WeaponKind.Bow => [model.Furniture, model.Metal, model.Action],
            WeaponKind.RocketLauncher => [model.Furniture, model.Metal, model.Magazine, model.Action],
            _ => [model.Furniture, model.Unpainted],
        };
        var loader = root.Add<WeaponLoader>();
        loader.meshRenderers = [.. meshes.Select(mesh => root.AddMesh(mesh))];
        // The rocket shows only while one is loaded.
        if (weapon.kind == WeaponKind.RocketLauncher)
            loader.loadedRound = root.AddMesh(model.Projectile).SceneObject;
    }

    /// <summary>Both bodies share the skeleton, and every model is drawn about the fist, so little is left to place.</summary>
    public static WeaponPosition PoseOf(WeaponUpgradeData weapon)
    {
        var model = WeaponModels.Of(weapon.weaponId);
        // A left hand that carries something of its own stands clear of the gun.
        var aside = weapon.kind switch
        {
            WeaponKind.Akimbo => new Vector3(-0.26f, 0.01f, 0f),
            WeaponKind.Shield => new Vector3(-0.33f, -0.06f, -0.1f),
            _ => Vector3.Zero,
        };
        var support = model.Sketch.Foregrip is { } foregrip
            ? HumanRig.ForegripTarget(foregrip)
            : HumanRig.PistolSupportTarget();
        var middle = model.IsEmpty
            ? Vector3.Zero
            : Mesh.Combine([
                (model.Furniture, Matrix4x4.Identity),
                (model.Unpainted, Matrix4x4.Identity),
            ]).Bounds.Center;
        // A holster runs along z and is flat in x, so limbs are turned to lie along the back.
        var stowed = weapon.kind switch
        {
            WeaponKind.Bow => new Vector3(90f, 0f, 0f),
            WeaponKind.Crossbow => new Vector3(0f, 0f, 90f),
            _ => Vector3.Zero,
        };
        return new WeaponPosition
        {
            weaponId = weapon.weaponId,
            localScale = Vector3.One,
            ui_localScale = Vector3.One,
            holsterWeaponScale = Vector3.One,
            holsterWeaponPosition = Quaternion.Euler(stowed) * -middle,
            holsterWeaponRotation = stowed,
            laserDrawerLocalPosition = model.Sketch.Muzzle,
            leftHandIk = weapon.weaponType == WeaponType.Range,
            leftHandIkPosition = support.Position + aside,
            leftHandIkRotation = support.Angles,
        };
    }

    /// <summary>Makes a shield a hit zone of whoever carries it.</summary>
    private static Transform Plated(Transform carried, Mesh plate)
    {
        carried.SceneObject.Tag = GameTags.Shield;
        carried.SceneObject.Add<BoxCollider>(zone =>
            (zone.IsTrigger, zone.Center, zone.Size) = (true, plate.Bounds.Center, plate.Bounds.Size)
        );
        return carried;
    }
}
