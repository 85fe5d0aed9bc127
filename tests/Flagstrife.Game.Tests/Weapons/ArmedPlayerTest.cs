/*
 * Gives weapon tests a running team match and a human player who can carry three simple guns. The
 * constructor starts the match, registers the guns' icons and records, spawns the player and
 * connects weapon requests to his WeaponManager, in that order. Derived tests then arm him with
 * PickUp or Take, which let engine time pass so that switches finish before anything is checked.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Players;
using Flagstrife.Content.Weapons;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Net.Rejoining;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Tests.Match;
using Flagstrife.Game.Weapons;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Firearms;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Game.Weapons.Models;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Tests.Weapons;

/// <summary>A local player from the real template, of whose scripts only the weapons' run, with three plain guns.</summary>
public abstract class ArmedPlayerTest : MatchTest
{
    protected const int ClipSize = 5;
    /// <summary>
    /// Used both in the gun records and as PlainGun's reload length, so the data and the gun agree.
    /// </summary>
    protected const float ReloadSeconds = 1f;
    protected static readonly WeaponInstance Rifle = new(240, 0);
    protected static readonly WeaponInstance Carbine = new(241, 0);
    protected static readonly WeaponInstance Pistol = new(242, 0);

    /// <summary>
    /// Two primaries share one ammunition and the secondary has its own. Field initialisers run
    /// before any constructor body, so the list is ready when the constructor and Spawn use it.
    /// </summary>
    private readonly List<WeaponUpgradeData> _records =
    [
        Gun(Rifle, WeaponCategory.Primary, AmmoCategory.AssaultRifle),
        Gun(Carbine, WeaponCategory.Primary, AmmoCategory.AssaultRifle),
        Gun(Pistol, WeaponCategory.Secondary, AmmoCategory.Pistol),
    ];

    protected ArmedPlayerTest()
    {
        Begin(GameMode.BattleRoyaleTeam);
        Hub.Enabled = Teams.Enabled = false;
        GameManager.defaultCameraMode = CameraMode.ThirdPerson;
        AudioManager.Instance = new SceneObject("Audio").Add<AudioManager>();

        // Poses and icons come from models, which the plain guns lack.
        _ = WeaponPositionDataHolder.Instance;
        // Each gun gets the stock ammo icon under the path by which weapon icons are loaded, mask
        // prefix plus id.
        foreach (var record in _records)
            Resources.Register(Constants.MaskWeapon + record.weaponId, () => Icons.Get("ammo"));
        // Must come before Spawn, which initialises the player's weapons at once.
        WeaponUpgradeDataHolder.Instance.weaponUpgradeDataList.AddRange(_records);
        Player = Spawn(PlayerKind.Human);
        Hub.localPlayer = Player;
        GameManager.localPlayerAvailable = true;
        // Connected by hand, so that a change requested through the weapon set reaches this
        // player's weapons.
        Set.weaponChangeRequest += Weapons.OnWeaponRequested;
        StepSeconds(1f);
    }

    protected PlayerManager Player { get; }
    protected WeaponManager Weapons => Player.weaponManager;
    protected static WeaponSetManager Set => WeaponSetManager.Instance;

    /// <summary>
    /// Builds a player from the real template with the three guns added, and returns him active and
    /// with his weapons initialised. The constructor makes the first one; a test may spawn more.
    /// </summary>
    protected PlayerManager Spawn(PlayerKind kind)
    {
        var template = new Template(
            "Armed",
            root =>
            {
                var parts = new PlayerParts(root, kind, isMale: true);
                PlayerTemplates.Build(parts);
                _records.ForEach(record => WeaponWiring.AddWeapon(parts, record, WeaponKinds.One<PlainGun>()));
            }
        );
        // The copy starts inactive, so unwanted scripts can be disabled and the data manager and
        // vehicle handlers set before any script runs.
        var player = template.Root.Copy(null, copy => copy.SetActive(false)).Require<PlayerManager>();
        // Leaves enabled the weapons themselves and the scripts whose namespace begins with
        // WeaponManager's. PlainGun lives in the tests' namespace, which the prefix does not
        // match, so it depends on the type check.
        foreach (var script in player.GetAllInChildren<Script>(includeInactive: true))
            script.Enabled =
                script is WeaponBase
                || script.GetType().Namespace!.StartsWith(typeof(WeaponManager).Namespace!, StringComparison.Ordinal);
        player.playerDataPlayerManager = new EmptyRoomPropertyPlayerDataPlayerManager(player);
        CreateVehicleHandlers(player);
        player.SceneObject.SetActive(true);
        player.weaponManager.StartMethodInitialization();
        return player;
    }

    protected void PickUp(params WeaponInstance[] guns)
    {
        // Settles after each gun, so one switch is over before the next begins; three guns take
        // 9.6 seconds of engine time.
        foreach (var gun in guns)
        {
            Weapons.PickUpWeapon(gun);
            Settle();
        }
    }

    /// <summary>Holds a weapon object with its real model, past the hub's choice of view.</summary>
    protected WeaponCommonProperties Take(int id, CharacterType view, int reserve)
    {
        new SceneObject("Models").Add<GunPrefabManager>();
        PickUp(new WeaponInstance(id, 0));
        // The lookup is assumed to succeed, so the id must belong to a weapon that the player has
        // once PickUp returns.
        var gun = (view == CharacterType.FPS ? Weapons.FirstPerson(id) : Weapons.ThirdPerson(id))!;
        // Both views are put away first, otherwise the one chosen during the pick-up could stay in
        // hand beside the requested one.
        Weapons.FirstPerson(id)!.PutAway();
        Weapons.ThirdPerson(id)!.PutAway();
        Player.playerViewManager.fpsCharacter.SetActive(true);
        (Weapons.currentWeapon = gun).TakeInHand();
        StepSeconds(0.5f);
        AmmoManager.Instance.IncreaseAmmoValue(gun.GetWeaponAmmoCategory(), reserve);
        return gun;
    }

    /// <summary>Long enough for a switch whose animations never report their end.</summary>
    protected void Settle() => StepSeconds(3.2f);

    /// <summary>
    /// Sets only what the plain guns need; fields left out, such as the upgrade levels, keep their
    /// defaults.
    /// </summary>
    private static WeaponUpgradeData Gun(WeaponInstance gun, WeaponCategory category, AmmoCategory ammunition) =>
        new()
        {
            name = $"Gun{gun.weaponId}",
            weaponId = gun.weaponId,
            weaponCategory = category,
            ammoCategory = ammunition,
            weaponType = WeaponType.Range,
            reloadTime = ReloadSeconds,
            defaultParameters = new()
            {
                damage = 20f,
                headDamage = 50f,
                clipsize = ClipSize,
            },
        };

    /// <summary>
    /// A firearm without model or animation: a shot only raises the counter, and a reload only
    /// reports how long it takes.
    /// </summary>
    protected sealed class PlainGun : Firearm
    {
        public int Shots { get; private set; }

        protected override void Shoot() => Shots++;

        protected override float PlayReload() => ReloadSeconds;
    }
}
