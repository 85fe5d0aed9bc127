/*
 * Gives a player template its weapon system. Add first builds the hub, which holds the selector,
 * the shot raycaster, the laser and the holsters, then the hand weapons, and then walks the
 * catalogue and creates an inactive object per weapon and view. These objects land in the
 * selector's two lists, one per view. AddHub has to run before AddWeapon, because the selector and
 * the CharacterReferences that AddObject requires are created there.
 */
using Flagstrife.Content.Players;
using Flagstrife.Content.Weapons.Art;
using Flagstrife.Content.Weapons.Effects;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player.Setup;
using Flagstrife.Game.Weapons;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Firearms;
using Flagstrife.Game.Weapons.Holsters;
using Flagstrife.Game.Weapons.Models;
using Flagstrife.Game.Weapons.Shots;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Content.Weapons;

/// <summary>Wires a player template's weapon hub, and gives it an object for every weapon of the catalogue that can be held.</summary>
public static class WeaponWiring
{
    /// <summary>What stops a shot of anybody's. The local player's own layers are added for everybody else.</summary>
    private static readonly int ShotMask =
        GameLayers.SceneryMask
        | GameLayers.Mask(GameLayers.Water, GameLayers.PlayerDetector, GameLayers.Vehicle, GameLayers.VehicleMesh);

    public static void Add(PlayerParts parts)
    {
        AddHub(parts);
        HandWeaponWiring.Add(parts);
        foreach (var record in WeaponUpgradeDataHolder.Instance.weaponUpgradeDataList)
        {
            // A kind without a row is passed over silently, so a new kind stays missing from
            // players until WeaponKinds.Table lists it.
            if (WeaponKinds.Table.TryGetValue(record.kind, out var kind))
                AddWeapon(parts, record, kind);
        }
    }

    /// <summary>Only a person can be the local player, so a bot gets no first-person object.</summary>
    public static void AddWeapon(PlayerParts parts, WeaponUpgradeData record, WeaponKindRow kind)
    {
        // The selector must already exist, so a caller from outside has to come after Add has set
        // up the hub.
        var selector = parts.Hub.weaponManager.weaponselector;
        selector.thirdPersonWeapons.Add(AddObject(parts, record, kind, CharacterType.ThirdPerson));
        if (parts.Kind == PlayerKind.Human)
            selector.weapons.Add(AddObject(parts, record, kind, CharacterType.FPS));
    }

    private static void AddHub(PlayerParts parts)
    {
        var (root, player, hub) = (parts.Root, parts.Hub, parts.Hub.weaponManager);
        // A single reporter is shared by the selector and the raycaster below, so both refer to
        // the same component.
        var reporter = root.Add<BasicLauncherShooter>();
        hub.laserBeam = root.Add<LaserBeam>(beam => beam.maskForOpponentDetectingRaycast = ShotMask);
        root.Add<LaserEnabler>();
        // One chained assignment points all four at the same player. The laser beam must have been
        // stored in the hub just above, or the chain would fail on null.
        hub.playerManager =
            hub.laserBeam.playerManager =
            reporter.playerManager =
            player.inputTrigger.playerManager =
                player;

        var selector = hub.weaponselector = root.Add<weaponselector>();
        (selector.weaponManager, selector.basicLauncherShooter, selector.showMuzzle) = (hub, reporter, true);

        // It sits on the pitch object, so its ray tilts as the player looks up and down.
        var firer = parts.Pitch.Add<raycastfire>();
        (firer.mask, firer.basicLauncherShooter) = (ShotMask, reporter);
        // The injector must already be on the root, since Require looks it up and does not add it.
        root.Require<PlayerInjector>().raycastfirer = [firer];

        player.holsterController = parts.Rig[HumanBone.Spine].SceneObject.AddChild("Holsters").Add<HolsterController>();
        player.holsterController.player = player;

        foreach (var character in (SceneObject[])[parts.FirstPersonCharacter, parts.ThirdPersonCharacter])
        {
            // The character may already carry this component, so it is reused where present, and
            // the camera below is filled in only if none was set.
            var references = character.GetOrAdd<CharacterReferences>();
            references.playerViewManager = player.playerViewManager;
            references.recoilCamera ??= parts.FirstPersonCamera.Transform;
            (references.weaponfirer, references.inventory) = (firer, selector);
            (references.playercontrol, references.thirdPersonAnimationController) = (
                player.fpsController,
                player.Animation
            );
        }
        parts.FirstPersonWeapons.Layer = GameLayers.Trigger;
    }

    private static WeaponCommonProperties AddObject(
        PlayerParts parts,
        WeaponUpgradeData record,
        WeaponKindRow row,
        CharacterType view
    )
    {
        var isFirstPerson = view == CharacterType.FPS;
        var holder = isFirstPerson ? parts.FirstPersonWeapons : parts.Rig.RightHolder.SceneObject;
        var weapon = holder.AddChild(record.name);
        // Switched off before any component is added, so the weapon is not live while its
        // references are still half set.
        weapon.SetActive(false);

        var dispatcher = weapon.Add<WeaponCommonProperties>();
        (dispatcher.weaponId, dispatcher.characterType) = (record.weaponId, view);
        dispatcher.thirdPersonAnimationController = parts.Hub.Animation;
        dispatcher.laserDrawer = weapon.AddChild("LaserDrawer").Transform;

        // The row's function adds the class for this view. The fields set next are the common
        // ones, which Configure may rely on.
        var kind = (isFirstPerson ? row.AddFirstPerson : row.AddThirdPerson)(weapon);
        (kind.characterType, kind.weaponCommonProperties) = (view, dispatcher);
        // Finds the component that AddHub put on this view's character, and fails if the hub was
        // not built first.
        kind.references = (
            isFirstPerson ? parts.FirstPersonCharacter : parts.ThirdPersonCharacter
        ).Require<CharacterReferences>();
        // Melee and other weapons that are not ranged get no flash, nor do first-person objects
        // here. It has to precede Configure, because the akimbo and twin-barrel steps copy
        // gun.Muzzle as their right-hand muzzle.
        if (!isFirstPerson && record.weaponType == WeaponType.Range)
            kind.Muzzle = MuzzleFlash.Add(weapon, record);
        (kind as Firearm)?.projectilecount = record.pellets;
        // The helper is added only when there is a button to turn off, and the flags are inverted
        // on the way. For a bow, with Aims true and Reloads false, it disables the reload button
        // and leaves the aim button.
        if (!row.Aims || !row.Reloads)
        {
            var helper = kind.aimHelper = weapon.Add<AimHelper>();
            (helper.player, helper.disableAimButton, helper.disableReloadButton) = (parts.Hub, !row.Aims, !row.Reloads);
        }

        var input = weapon.Add<WeaponEventsRegister>();
        (input.weaponManager, input.weaponCommonProperties) = (parts.Hub.weaponManager, dispatcher);
        // The parent handed over is the holder and not this weapon object, so the loaded model
        // hangs beside it.
        var loader = dispatcher.gunPrefabInstantiator = weapon.Add<GunPrefabInstantiator>();
        (loader.parent, loader.weaponCommonProperties) = (holder.Transform, dispatcher);

        // Runs last so that the kind's own step finds the muzzle, the view and the dispatcher in
        // place.
        row.Configure?.Invoke(kind, record);
        return dispatcher;
    }
}
