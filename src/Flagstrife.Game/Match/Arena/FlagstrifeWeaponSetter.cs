/*
 * Lays out weapons, grenades and armour for the local player's team. OnCreate hides both tables
 * and starts a routine that later builds a proximity grid, which enables and disables pickups
 * around the local player. SetTeamTableWeapons starts a second routine, which waits for the team
 * id, shows that team's table and gives each pickup its item. It also fills wepons and grenades,
 * the lists that restocking and CanEnableAllGrenades work on, so before that those two find
 * nothing to act on.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Assets.Proximity;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data.Catalogues.Gear;
using Flagstrife.Game.Items.Placed;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Match.Arena;

/// <summary>Stocks the table at which the local player's team arms itself, and keeps it from running out.</summary>
public sealed class FlagstrifeWeaponSetter : Script
{
    private const int GrenadeItemId = 16;
    private const int ArmourLevel = 6;
    private const float GridDelay = 3f;
    private const float RestockDelay = 3f;
    private const int GridCellSize = 200;
    private const int GridRadius = 100;
    private const float GridPassSeconds = 2f;
    /// <summary>
    /// Handed out in this order along the table's pickups, so moving an entry changes which slot
    /// holds which gun.
    /// </summary>
    private static readonly int[] WeaponItemIds = [1, 2, 3, 166, 14, 13, 164, 165];

    /// <summary>The rounds that come with a gun, for a player who has none of its kind.</summary>
    private static readonly Dictionary<AmmoCategory, int> FreeAmmo = new()
    {
        [AmmoCategory.AssaultRifle] = 180,
        [AmmoCategory.GrenadeLauncher] = 50,
        [AmmoCategory.Minigun] = 200,
        [AmmoCategory.Pistol] = 80,
        [AmmoCategory.Shotgun] = 40,
        [AmmoCategory.Sniper] = 30,
        [AmmoCategory.Smg] = 180,
    };

    [Authored]
    public SceneObject teamOneWeponsObject;

    [Authored]
    public SceneObject teamTwoWeponsObject;

    /// <summary>With <see cref="helmetItem"/>, in a group that moves to the local team's table.</summary>
    [Authored]
    public ItemInteraction armourItem;

    [Authored]
    public ItemInteraction helmetItem;

    [Authored]
    public List<ItemInteraction> teamOneGrenades = [];

    [Authored]
    public List<ItemInteraction> teamTwoGrenades = [];

    [Authored]
    public List<ItemInteraction> teamOneWepons = [];

    [Authored]
    public List<ItemInteraction> teamTwoWepons = [];

    /// <summary>
    /// Null until SetUpGrid has got through its waits; OnDestroy may come sooner and has to check.
    /// </summary>
    private GridBasedDetector? _grid;

    public static FlagstrifeWeaponSetter? Instance { get; private set; }

    /// <summary>The local team's weapon pickups; empty until the table is set.</summary>
    public List<ItemInteraction> wepons { get; private set; } = [];

    public List<ItemInteraction> grenades { get; private set; } = [];

    /// <summary>
    /// Returns at once. The table is filled later, when the routine sees a valid team id.
    /// </summary>
    public void SetTeamTableWeapons() => StartRoutine(SetTeamWeapons());

    /// <summary>Follows each weapon that the local player takes.</summary>
    public void GetWeaponAmmoFree(int weaponId)
    {
        var reserve = AmmoManager.ReserveOf(weaponId);
        // A shotgun taken with no shells in reserve brings 40, while one taken with 5 left brings
        // none. A category missing from FreeAmmo gives nothing.
        if (AmmoManager.Instance.GetAmmoOfCategory(reserve) < 1 && FreeAmmo.TryGetValue(reserve, out var rounds))
            AmmoManager.Instance.IncreaseAmmoValue(reserve, rounds);
        // A weapon that did not come from the table has no match here, so no restock is queued.
        if (wepons.Find(pickup => pickup.itemData.value == weaponId) is { } taken)
            CallLater(() => Restock(taken), RestockDelay);
    }

    public void CanEnableArmour(bool enable) => Offer([armourItem, helmetItem], enable);

    public void CanEnableAllGrenades(bool enable) => Offer(grenades, enable);

    protected override void OnCreate()
    {
        Instance = this;
        // Both stay hidden until SetTeamWeapons shows the local team's table; the other is left
        // hidden.
        teamOneWeponsObject.SetActive(false);
        teamTwoWeponsObject.SetActive(false);
        StartRoutine(SetUpGrid());
    }

    protected override void OnDestroy()
    {
        // Unregistered before it is disposed, so that the update loop cannot call a disposed grid.
        if (_grid is not null)
            UpdateManager.UnregisterMethods(_grid.Update);
        _grid?.Dispose();
        Instance = null;
    }

    /// <summary>Back on the table when the delay is up, not at the item grid's next pass.</summary>
    private static void Restock(ItemInteraction pickup)
    {
        pickup.HuFariOnThy();
        pickup.SceneObject.SetActive(true);
        pickup.EnableItem();
    }

    private static void Offer(List<ItemInteraction> pickups, bool enable)
    {
        foreach (var pickup in pickups)
        {
            // Holds the opposite of enable, and is set first so that EnableItem and DisableItem
            // already run with the new value.
            pickup.huKhuligayelichu = !enable;
            if (enable)
                pickup.EnableItem();
            else
                pickup.DisableItem();
        }
    }

    private IEnumerator<Wait> SetUpGrid()
    {
        yield return Wait.Seconds(GridDelay);
        // The grid watches the local player's transform, so it cannot be completed before that
        // player exists.
        yield return Wait.Until(() => GameManager.localPlayerAvailable);
        // The grid's callbacks give back an index into the transforms made from this list. The
        // list must keep its order and length for as long as the grid lives, or the wrong pickup
        // is switched.
        List<ItemInteraction> items =
        [
            .. teamOneGrenades,
            .. teamTwoGrenades,
            .. teamOneWepons,
            .. teamTwoWepons,
            helmetItem,
            armourItem,
        ];
        _grid = new GridBasedDetector(
            items.ConvertAll(item => item.Transform),
            (GridCellSize, GridCellSize),
            index => items[index].EnableItem(),
            index => items[index].DisableItem(),
            GridRadius,
            frameWiseEnable: false,
            frameWiseDisable: false,
            GridPassSeconds
        );
        // Set before the update is registered, so the first pass already has someone to measure
        // from.
        _grid.SetWatcher(GameManager.instance.localPlayer.Transform);
        UpdateManager.RegisterMethods(_grid.Update);
    }

    private IEnumerator<Wait> SetTeamWeapons()
    {
        var identity = GameManager.instance.localPlayer.playerId;
        // The team may still be undecided when the routine starts, and a choice made now would
        // fall to team two for want of a team one id.
        yield return Wait.Until(() => identity.TeamId is TeamIds.TeamOne or TeamIds.TeamTwo);
        (var table, wepons, grenades) =
            identity.TeamId == TeamIds.TeamOne
                ? (teamOneWeponsObject, teamOneWepons, teamOneGrenades)
                : (teamTwoWeponsObject, teamTwoWepons, teamTwoGrenades);
        // Moves the parent, which carries the helmet along with the armour. Dropping the world
        // pose keeps the group's local offset, so it sits at the same place relative to either
        // table.
        armourItem.Transform.Parent!.SetParent(table.Transform, keepWorldPose: false);
        table.SetActive(true);

        // Wraps round when there are more pickups than ids: with 8 ids, pickup 8 gets the first id
        // again and pickup 9 the second.
        foreach (var (index, pickup) in wepons.Index())
            pickup.Become(WeaponItemIds[index % WeaponItemIds.Length]);
        grenades.ForEach(pickup => pickup.Become(GrenadeItemId));
        foreach (var pickup in new[] { armourItem, helmetItem })
            pickup.Become(ArmourDataHolder.Instance.GetArmourItemId(ArmourLevel), $"Armour_{ArmourLevel}.0");
    }
}
