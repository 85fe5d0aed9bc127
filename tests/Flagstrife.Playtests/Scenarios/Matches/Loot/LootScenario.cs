/*
 * Takes one player through the whole life of loot, each step building on what the last left in his
 * bag. LootHouse lays known items and equips him, FillBag loads fuel up to the weight limit,
 * DragOutAndRetake works the bag screen, and Heal uses one of the medkits he took back.
 * LootDeathBox and LootAirDrop then make a box each and clear it through Empty. Walking goes
 * through WalkOnto and Approach, and taking through TakeUntil, which presses the key until a
 * condition holds. Several steps count the offers near the player, so stray loot on the ground
 * would upset them.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Items;
using Flagstrife.Game.Items.BagUi;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Items.Drops;
using Flagstrife.Game.Items.Nearby;
using Flagstrife.Game.Items.Placed;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.AirDrops;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Maps;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Playtests.Scenarios.Matches.Loot;

/// <summary>From bare hands to an air drop: a house's loot, a full bag, the bag screen, healing and a death box.</summary>
public sealed class LootScenario : MatchScenario
{
    /// <summary>
    /// Item ids, as Lay, the drops and the bag's rows use them. Zero is a real item here and cannot
    /// stand for none.
    /// </summary>
    private const int FuelCan = 0;
    private const int Medkit = 22;
    private const int Rifle = 1;
    private const int RifleRounds = 34;
    private const int Armour = 49;
    private const int Backpack = 55;
    private const int Helmet = 135;

    /// <summary>
    /// Open ground near the house, chosen in Play before the drop; LootHouse returns to it and
    /// LootAirDrop looks for its own spot around it.
    /// </summary>
    private Vector3 _yard;
    /// <summary>
    /// Items of the map not yet used up by Lay, nearest to the room first.
    /// </summary>
    private Queue<ItemInteraction> _spareItems = [];

    private static ItemsBagStore Carried => UiReferences.ItemsBagStore;
    private static StorageBagUiPanel Bag => UiReferences.StorageBagUiPanel;
    private static IReadOnlyList<ItemBoxPrefab> Offers => UiReferences.ItemInteractionUi.collidedItems;
    private static IEnumerable<DroppedItem> Drops => DroppedItemManager.Instance.droppedItems.Values;

    protected override void Play()
    {
        FrameRate = 30;
        (Pilot.Loots, Pilot.Fights, Pilot.Heals, Pilot.FollowsZone) = (false, false, false, false);
        StartOffline(GameMode.BattleRoyaleTeam, MapCatalogue.Iceland);
        var cottages = Map
            .Placements.Where(placed => placed.Blueprint.Name.StartsWith("Cottage", StringComparison.Ordinal))
            .ToList();
        // Among ground floor loot points within 3 of a cottage's centre, takes the one with the
        // most loot points within 15, itself included.
        var room = Map
            .Items.Select(point => point.Position)
            .Where(point =>
                cottages.Exists(house => (house.Position - point).Flat.Length() < 3f) && IsGroundFloor(point)
            )
            .MaxBy(point => Map.Items.Count(other => Vector3.Distance(other.Position, point) < 15f));
        _yard = OpenGroundNear(room, 12f);
        DropOn(_yard);
        DataManager.Instance.maroPlayerAmar = true;
        LootHouse(room);
        FillBag();
        DragOutAndRetake();
        Heal();
        LootDeathBox();
        LootAirDrop();
    }

    /// <summary>
    /// Something must lie more than 2.5 overhead, and the terrain at most 1 below. With terrain at
    /// 9.8 and a roof at 16, a point at 10 passes, while one upstairs at 13 fails because 9.8 is
    /// not above 12.
    /// </summary>
    private static bool IsGroundFloor(Vector3 point) =>
        Map.GroundBelow(point.WithY(Map.BoxMax.Y)).Y > point.Y + 2.5f
        && Map.Terrain.HeightAt(point.X, point.Z) > point.Y - 1f;

    /// <summary>
    /// Tries 60 spots on a widening spiral, 50 degrees and 0.25 further each time: from 12 it
    /// reaches 26.75. A spot must be within 0.2 of the terrain, which rules out roofs, and have
    /// room to stand. First throws if none fits.
    /// </summary>
    private static Vector3 OpenGroundNear(Vector3 point, float distance) =>
        Enumerable
            .Range(0, 60)
            .Select(turn => point + Quaternion.Euler(0f, turn * 50f, 0f) * Vector3.Forward * (distance + turn / 4f))
            .Select(spot => Map.GroundBelow(spot.WithY(Map.BoxMax.Y)))
            .First(spot => spot.Y < Map.Terrain.HeightAt(spot.X, spot.Z) + 0.2f && Map.HasRoomAt(spot, 0.8f));

    private void LootHouse(Vector3 room)
    {
        Step("Enter a house");
        var items = ItemManager.Instance!.items;
        _spareItems = new(
            items.Where(item => item.enableAllowedWhenDetected).OrderBy(item => Vector3.Distance(item.myPosition, room))
        );
        // Waits for the nearest item to become available, since it is the first that Lay will
        // change.
        Until(() => _spareItems.Peek().IsAvailable);
        // Six items at steps of 60 degrees on a circle of 0.25, so that one standing place brings
        // all of them within reach.
        foreach (var (index, itemId) in ((int[])[Rifle, RifleRounds, Armour, Helmet, Backpack, Medkit]).Index())
            Lay(itemId, room + Quaternion.Euler(0f, index * 60f, 0f) * Vector3.Forward * 0.25f);
        SettingsStore.SetInt(Constants.AutoPickup, 1);
        LookAlong((room - Here).Flat);
        Picture("house");
        WalkOnto(room);
        // At least six, not exactly, because the house's own loot may be offered too.
        Until(() => Offers.Count >= 6);
        LookAlong(Eye.Forward.Flat.Normalized + Vector3.Down * 0.5f);
        Picture("offers");

        Step("Take a gun, ammunition and gear");
        TakeUntil(() =>
            Carried is { armourId: >= 0, helmetId: >= 0, storageBagId: >= 0, pickedMedkit: > 0 }
            && WeaponSetManager.Instance.PrimaryGuns.Count > 0
            && Me.pickedAmmoCategories.Count > 0
        );
        // The bag's record and what the body wears are kept apart, so both must tell the same.
        Expect(Me.playerArmour.currentArmourId == Carried.armourId);
        Expect(Me.playerHelmet.currentHelmetId == Carried.helmetId);
        Expect(Me.playerStorageBag.currentStorageBagId == Carried.storageBagId);
        // Leaves the house's remaining loot behind; the next steps expect exactly one offer.
        WalkOnto(_yard);
        Seconds(1.5f);
        Picture("equipped");
    }

    private void FillBag()
    {
        Step("Be refused by a full bag");
        var canWeight = ItemDataHolder.Instance.GetItemWeightForStorage(FuelCan);
        // The cast rounds down: with 17.5 to spare and cans of 5, three fit, and the single can of
        // the second drop must then be refused.
        var fitting = (int)((Me.bagWeightCapacity - Me.StorageBagCurrentWeight()) / canWeight);
        DroppedItemManager.Instance.ReceiveDroppedItem(Cans("1", fitting));
        TakeUntil(() => Me.fuelCount == fitting);
        DroppedItemManager.Instance.ReceiveDroppedItem(Cans("2", 1));
        TakeUntil(() => IsShown(Translations.Get("Your storage bag is full")));
        Picture("full");
        Expect(Me.fuelCount == fitting && Offers.Count == 1);
        // The refused can would still be on offer, and the next step counts on the medkits being
        // the only one.
        DroppedItemManager.Instance.DroppedItemPickedUp("2");

        // The count is narrowed to a byte, so no more than 255 cans can go in one drop.
        static DroppedItemData Cans(string id, int count) =>
            new()
            {
                i = id,
                t = DroppedItemType.ItemDrop,
                p = Here,
                pi = { [FuelCan] = (byte)count },
            };
    }

    private void DragOutAndRetake()
    {
        Step("Drag items out of the bag, and take one again");
        var kits = Carried.pickedMedkit;
        Press(Key.Tab);
        Frames(3);
        Click(RowOf(Medkit));
        Picture("bag");
        Drag(RowOf(Medkit), Screen.Size / 2f);
        // Dragging out takes the whole stack, not one kit, and lays it down as a single offer.
        Until(() => Carried.pickedMedkit == 0 && Offers.Count == 1, limit: 2f);
        Picture("dragged-out");
        Click(((RectTransform)Offers[0].Transform).ScreenCentre);
        // Both the count and the bag's row must be back, as the two are separate signs of the same
        // taking.
        Until(() => Carried.pickedMedkit == kits && Bag.Rows.Any(row => row.Item.itemId == Medkit), limit: 2f);
        Frames(3);
        Drag(RowOf(FuelCan), Screen.Size / 2f);
        Until(() => Me.fuelCount == 0, limit: 2f);
        Press(Key.Tab);

        // Finds the row anew at each call, and throws if the bag has none for the item.
        static Vector2 RowOf(int itemId) =>
            ((RectTransform)Bag.Rows.First(row => row.Item.itemId == itemId).Transform).ScreenCentre;
    }

    private void Heal()
    {
        Step("Heal");
        var kits = Carried.pickedMedkit;
        Me.playerHealth.Health = 30f;
        Press(KeyBindings.KeyOf(GameAction.Medkit));
        Seconds(1.5f);
        Picture("healing");
        // Exactly one kit must go, and health must rise from 30 to above 60.
        Until(() => Carried.pickedMedkit == kits - 1 && Me.playerHealth.Health > 60f, limit: 6f);
    }

    private void LootDeathBox()
    {
        Step("Loot a death box");
        SettingsStore.SetInt(Constants.AutoPickup, 0);
        Until(() => Victim() is not null, limit: 240f);
        // Kept in a variable because Victim skips the dead: asked again after the blow, it would
        // name another bot.
        var bot = Victim()!;
        bot.ResetFlagstrifePlayerPosition(new PlayerSpawnPos(OpenGroundNear(Here, 6f), 0f));
        Seconds(1f);
        bot.Damage(new DamageParameters { damage = 1000f, originalSource = Me.Transform });
        Until(() => BoxOf(bot) is not null, limit: 5f);
        var box = BoxOf(bot)!;
        LookAlong((box.Transform.Position - Here).Flat.Normalized + Vector3.Down * 0.2f);
        Seconds(2f);
        Picture("death-box");
        Empty(box, "death-box-open", leavesWorse: true);

        static PlayerManager? Victim() =>
            Scene.FindAll<BaseScript>().Select(brain => brain.playerManager).FirstOrDefault(bot => bot.IsAlive());

        // Boxes carry their owner's id, which tells this bot's box from those of others who died
        // meanwhile.
        static DroppedItem? BoxOf(PlayerManager owner) =>
            Drops.FirstOrDefault(drop => drop.IsBox && drop.droppedItemData.pln == owner.playerId.Id);
    }

    private void LootAirDrop()
    {
        Step("Watch an air drop fall, and loot it");
        var ground = OpenGroundNear(_yard, 20f);
        // The pickup id "3" ties the parts together: it finds the flight here and, after the
        // landing, the box among the drops.
        AirDropManager.Instance!.ReceivedSpawnAirDrop(999, ground + Vector3.Up * 70f, ground, Vector3.Up, "3");
        var flight = Scene.FindAll<AirDropObjectController>().First(drop => drop.pickupId == "3");
        flight.baloonTravelTime = 3f;
        Until(() => flight.currentState == AirDropObjectState.BoxSpawned);
        var crate = flight.BoxObject!.Require<AirDropBoxController>();
        Until(() => crate.Transform.Position.Y < ground.Y + 14f, limit: 60f);
        LookAlong(crate.Transform.Position - Eye.Position);
        Picture("air-drop-falling");
        // A body turned kinematic is no longer moved by physics, so the crate has come to rest and
        // can be walked up to.
        Until(() => crate.body.IsKinematic, limit: 30f);
        BackToTheCrate(crate.Transform);
        Empty(DroppedItemManager.Instance.droppedItems["3"], "air-drop-open");
        Seconds(2f);
        Picture("air-drop-taken");
    }

    /// <summary>The camera stays out of the crate's box, which would fill the screen, when the player turns his back to it.</summary>
    private void BackToTheCrate(Transform crate)
    {
        Step("Turn the back to the air drop");
        Pilot.Destination = crate.Position;
        PlayUntil(() => (crate.Position - Here).Flat.Length() < 2.5f, limit: 30f);
        LookAlong((Here - crate.Position).Flat);
        Seconds(1f);
        // In the crate's own space the largest of the three coordinates decides: an eye at (0.2,
        // 0.5, 3) is 3 out, however small the others are. It must exceed the rest height for the
        // eye to be outside.
        var eye = crate.InverseTransformPoint(Eye.Position);
        Expect(
            MathF.Max(MathF.Abs(eye.X), MathF.Max(MathF.Abs(eye.Y), MathF.Abs(eye.Z)))
                > AirDropBoxController.RestHeight,
            "the camera outside the air drop's box"
        );
        Picture("air-drop-behind");
    }

    /// <param name="leavesWorse">A bot's box may hold gear no better than the player's, which the key leaves.</param>
    private void Empty(DroppedItem box, string picture, bool leavesWorse = false)
    {
        // The pilot covers the way to within 2.5; the last stretch goes on until the box itself
        // reports entries, not to a set distance.
        Pilot.Destination = box.Transform.Position;
        PlayUntil(() => (box.Transform.Position - Here).Flat.Length() < 2.5f, limit: 30f);
        Approach(box.Transform.Position, () => box.disableItemIdList.Count > 0);
        Picture(picture);
        TakeUntil(() => box.droppedItemData.IsEmpty || (leavesWorse && HoldsOnlyWorse()));

        // A bag like the one worn would only trade places with it, back and forth at each press.
        static bool HoldsOnlyWorse() =>
            UiReferences.ItemInteractionUi.deathBoxScrollRect.SceneObject.GetAllInChildren<ItemBoxPrefab>(false)
                is { Length: > 0 } rows
            && rows.All(row => row.redArrow.ActiveSelf || row.replaceIcon.ActiveSelf);
    }

    /// <summary>
    /// Uses up the nearest spare item, and throws when none is left. The item gets its new kind and
    /// place before it is enabled.
    /// </summary>
    private void Lay(int itemId, Vector3 at)
    {
        var item = _spareItems.Dequeue();
        item.Become(itemId);
        item.Transform.Position = at;
        item.EnableItem();
    }

    private void WalkOnto(Vector3 spot)
    {
        // Two stages: the pilot finds the way to within 2.1, then Approach walks straight at the
        // spot until 0.25 on the level. The first distance includes height, so a spot on another
        // floor does not count as near.
        Pilot.Destination = spot;
        PlayUntil(() => Vector3.Distance(spot, Here) < 2.1f, limit: 40f);
        Approach(spot, () => (spot - Here).Flat.Length() < 0.25f);
    }

    private void Approach(Vector3 spot, Func<bool> arrived)
    {
        LookAlong((spot - Here).Flat);
        Hold(Key.W);
        // Steers anew while walking, because the direction to a near spot swings quickly as the
        // player passes beside it.
        Until(arrived, limit: 3f, () => SteerView((spot - Here).Flat));
        Release(Key.W);
        Frames(3);
    }

    private void TakeUntil(Func<bool> done)
    {
        const int mostPresses = 30;
        // Checks before the first press, so nothing is pressed if the goal is already met, and
        // gives each press up to 0.7 seconds to take effect. After 30 presses in vain the step
        // fails.
        for (var press = 0; !Within(0.7f, done); press++)
        {
            Expect(press < mostPresses, "the key to take what is wanted");
            Press(Key.E);
        }
    }
}
