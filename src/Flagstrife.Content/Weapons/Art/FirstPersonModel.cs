/*
 * Builds the first-person view below a root whose origin is the eye: a rig joint carries the gun
 * joint, shifted back by the sketch's eye point, and the gun joint carries the right arm and the
 * held weapon. Build runs the constructor, which makes the joints, and then Finish, which adds
 * clips, meshes, the left side and the list of references. Finish depends on the fields that the
 * constructor sets. The pass over the renderers has to come last, because the steps before it
 * still add some.
 */
using Flagstrife.Content.Weapons.Clips;
using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Game.Weapons.Models;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Content.Weapons.Art;

/// <summary>Builds the weapon and the arms that are seen in first person, with their clips. Its origin is the eye.</summary>
public sealed class FirstPersonModel
{
    /// <summary>
    /// The length of the machine gun's belt in the reference list. Where the sketch has fewer
    /// positions, AddCartridges fills up with bare children, so the count holds.
    /// </summary>
    private const int BeltRounds = 8;
    private const int CylinderRounds = 5;

    /// <summary>The left fist of a pair stands as far to the left of the eye as the right one to the right.</summary>
    private static readonly Vector3 Reflection = new(-1f, 1f, 1f);
    /// <summary>
    /// Measured from the eye in the rig's space, so a shield's fist does not depend on the sketch's
    /// eye point.
    /// </summary>
    private static readonly Vector3 ShieldFist = new(-0.36f, -0.24f, 0.58f);

    private readonly WeaponUpgradeData _weapon;
    private readonly WeaponModel _model;
    private readonly SceneObject _root;
    private readonly SceneObject _rig;
    private readonly SceneObject _body;
    private readonly Transform _action;
    private readonly Transform _projectile;

    private FirstPersonModel(SceneObject root, WeaponUpgradeData weapon)
    {
        (_root, _weapon, _model) = (root, weapon, WeaponModels.Of(weapon.weaponId));
        _rig = root.AddJoint(Joints.Rig);
        var gun = _rig.AddJoint(Joints.Gun, -Sketch.Eye.Value);
        gun.AddJoint(Joints.RightArm).AddMesh(ArmMeshes.Right);
        _body = gun.AddJoint(Joints.Held);
        if (weapon.ammoCategory == AmmoCategory.Melee)
        {
            // A handle stands upright in the fist, and leans away from the eye.
            _body.Transform.Parent!.LocalAngles = new Vector3(-90f, 0f, 0f);
            // The tilt goes on the seat, so the joint inside still rests at zero for the clips.
            // This seat also carries the right arm, whereas the turn above moves the handle alone
            // against the fist.
            gun.Transform.Parent!.LocalAngles = new Vector3(24f, -14f, 4f);
        }
        // All three joints are made even if their mesh is empty, so clips and references find them
        // for any weapon. Only the mesh is left out then.
        _body.AddJoint(Joints.Magazine, Sketch.MagazineSeat, _model.Magazine);
        _action = _body.AddJoint(Joints.Action, Sketch.ActionPivot, _model.Action);
        _projectile = _body.AddJoint(Joints.Projectile, Vector3.Zero, _model.Projectile);
    }

    /// <summary>
    /// Reads _model, so the constructor has to set that before it places the first joint.
    /// </summary>
    private WeaponSketch Sketch => _model.Sketch;

    public static void Build(SceneObject root, WeaponUpgradeData weapon) => new FirstPersonModel(root, weapon).Finish();

    private void Finish()
    {
        var data = _root.Add<GunData>();
        var clips = _root.Add<ClipPlayer>(player => player.Clips = [.. WeaponClips.For(_weapon, Sketch)]);
        if (!_model.IsEmpty)
            data.myRenderer = [_body.AddMesh(_model.Furniture), _body.AddMesh(_model.Metal)];
        // The clip player takes position 0. AddLeftSide runs before References, which hangs the
        // second flash of a pair on the hand it returns. A null in the list holds a place: a
        // revolver has null at 1, so its flash stays at 2.
        data.gunReferences = [clips, .. References(AddLeftSide())];
        // Inactive objects are included because muzzle flashes are added switched off and would
        // otherwise miss the layer.
        foreach (var renderer in _root.GetAllInChildren<Renderer>(includeInactive: true))
            (renderer.SceneObject.Layer, renderer.CastShadows) = (GameLayers.Trigger, false);
    }

    /// <returns>The joint of the left hand, where that works by itself.</returns>
    private SceneObject? AddLeftSide()
    {
        if (_weapon.kind is WeaponKind.Akimbo or WeaponKind.Shield or WeaponKind.BodyHands or WeaponKind.Swimming)
        {
            // Hung on the rig and not on the gun, so that moving the gun joint does not drag this
            // hand along. With an eye at (-0.16, 0.14, -0.43) the right fist is at (0.16, -0.14,
            // 0.43) and this one at (-0.16, -0.14, 0.43).
            var hand = _rig.AddJoint(
                Joints.OffHand,
                _weapon.kind == WeaponKind.Shield ? ShieldFist : -Sketch.Eye.Value * Reflection
            );
            hand.AddMesh(ArmMeshes.Left);
            if (_model.OffHand.VertexCount > 0)
                hand.AddMesh(_model.OffHand);
            return hand;
        }
        // This arm is a child of the held weapon and follows it, so there is no separate hand to
        // return. Without a foregrip it closes over the right fist.
        if (_weapon.weaponType == WeaponType.Range)
        {
            var arm =
                _weapon.kind == WeaponKind.Bow ? ArmMeshes.Left
                : Sketch.Foregrip is null ? ArmMeshes.LeftOverFist
                : ArmMeshes.LeftUnderGuard;
            _body.AddJoint(Joints.LeftArm, GunClipSet.SupportOf(Sketch)).AddMesh(arm);
        }
        return null;
    }

    /// <summary>What each kind finds after the clip player, from position 1 on.</summary>
    private Component?[] References(SceneObject? offHand) =>
        _weapon.kind switch
        {
            WeaponKind.Generic or WeaponKind.Sniper or WeaponKind.Shotgun or WeaponKind.Shield or WeaponKind.Blaster =>
            [
                Port(),
                Flash(),
            ],
            WeaponKind.MachineGun => [Port(), Flash(), .. _body.AddCartridges(Sketch, BeltRounds)],
            WeaponKind.Revolver => [null, Flash(), .. CartridgesInAction(CylinderRounds)],
            WeaponKind.Minigun => [Port(), Flash(), _action],
            WeaponKind.Akimbo => [Port(), null, Flash(), MuzzleFlash.Add(offHand!, _weapon, Sketch.Muzzle)],
            WeaponKind.Thumper =>
            [
                Port(),
                Flash(Sketch.Cartridges[0].Value.X),
                Flash(Sketch.Cartridges[1].Value.X),
                .. CartridgesInAction(2),
            ],
            WeaponKind.GrenadeLauncher => [Mark(Sketch.Muzzle), Flash()],
            WeaponKind.RocketLauncher => [Mark(Sketch.Muzzle), Flash(), _projectile],
            WeaponKind.Bow or WeaponKind.Crossbow => [Mark(Sketch.Muzzle), _projectile],
            WeaponKind.Shuriken => [_body.Transform, _root.Add<AnimationEventListener>()],

            // These are modelled in the hand, so they offer no anchor for a model to be loaded onto.
            WeaponKind.FoodPack => [],
            _ => [_body.Transform],
        };

    /// <summary>
    /// The cartridges hang on the action and move with it. The sketch gives their positions in the
    /// weapon's space, so the pivot is taken off.
    /// </summary>
    private Transform[] CartridgesInAction(int count) =>
        _action.SceneObject.AddCartridges(Sketch, count, Sketch.ActionPivot);

    private Transform Mark(Vector3 position) => _body.AddChild("Mark", position).Transform;

    private Transform Port() => Mark(ShellWiring.EjectionPort);

    /// <summary>
    /// The Thumper passes the x of its first two cartridges to get one flash for each barrel, so
    /// its sketch must hold at least two.
    /// </summary>
    private Transform Flash(float sideways = 0f) =>
        MuzzleFlash.Add(_body, _weapon, Sketch.Muzzle + Vector3.UnitX * sideways);
}
