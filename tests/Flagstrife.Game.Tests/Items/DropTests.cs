/*
 * Plays through picking up, swapping and dropping items as one player in front of the nearby-items
 * list. Touch puts a drop into the world and reports the contact, which fills the rows; a pick by
 * hand or by auto-pick then sends a request, and the grant puts the gun in the player's hands once
 * they are free. Without HoldAnswers the requests are granted offline, and with it the test
 * answers them itself through ReceiveValidationResult. Time moves only in steps, so the order of
 * steps, grants and busy hands decides each outcome.
 */
using Flagstrife.Content.Items;
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Items.Drops;
using Flagstrife.Game.Items.Nearby;
using Flagstrife.Game.Tests.Weapons;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Tests.Items;

public sealed class DropTests : ArmedPlayerTest
{
    /// <summary>
    /// Called directly by Touch, so that no physics step is needed for the player to meet a drop.
    /// </summary>
    private readonly WeaponPickUpCollisionResponseOffline _contact = new();

    public DropTests()
    {
        new SceneObject("Drops").Add<DroppedItemManager>().weaponForPickupObject = DropContent.DropTemplate();
        // Drops look up their mesh and material by weapon id, so each gun used here needs an entry
        // in both catalogues.
        foreach (var gun in (WeaponInstance[])[Rifle, Carbine, Pistol])
        {
            AssetCatalogue.Register(
                AssetLabels.DroppedWeaponMeshes,
                $"{gun.weaponId}",
                () => new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build()
            );
            AssetCatalogue.Register(AssetLabels.DroppedWeaponMaterials, $"{gun.weaponId}.0", () => Material.Default);
        }
        UiReferences.InGamePlayUi.SceneObject.SetActive(true);
        WeaponSetManager.canSwitchWeapon = true;
        // The setting is inverted: 1 keeps auto-pick off, so only tests that set it to 0 have guns
        // taken by themselves.
        SettingsStore.SetInt("AutoPickup", 1);
    }

    private static DroppedItemManager Drops => DroppedItemManager.Instance;
    private static ItemInteractionUi Nearby => UiReferences.ItemInteractionUi;

    [Fact]
    public void A_skinned_gun_is_taken_once_and_its_drop_goes()
    {
        // The gun lies there with skin 3, and the player's list must still equal the plain Rifle.
        var drop = Touch(
            new()
            {
                i = "1",
                t = DroppedItemType.WeaponDropWhilePickup,
                w = { [new(Rifle.weaponId, 3)] = 0 },
            }
        );
        Nearby.PickFirst();
        Settle();

        Assert.Equal([Rifle], Set.PrimaryGuns);
        Assert.Empty(Drops.droppedItems);
        Assert.False(drop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_row_that_goes_keeps_nothing_of_its_drop()
    {
        Touch(
            new()
            {
                i = "1",
                t = DroppedItemType.WeaponDropWhilePickup,
                w = { [new(Rifle.weaponId, 3)] = 0 },
            }
        );
        Nearby.PickFirst();
        Settle();

        // Spare rows outlive the match: a drop that one kept would keep the match's objects and assets with it.
        var spares = Nearby
            .GetAllInChildren<ItemBoxPrefab>(includeInactive: true)
            .Where(row => !row.SceneObject.ActiveInHierarchy)
            .ToList();
        Assert.NotEmpty(spares);
        // The ?? yields null only when both are null, so this one check covers the payload and the
        // action.
        Assert.All(spares, row => Assert.Null(row.detectedItemData.payloadData ?? row.detectedItemData.action));
    }

    [Fact]
    public void A_gun_that_makes_room_lands_with_its_clip()
    {
        // Two guns fill the primary slots, so the next one can only come in by a swap.
        PickUp(Rifle, Carbine);
        Touch(
            new()
            {
                i = "1",
                t = DroppedItemType.WeaponDropWhilePickup,
                w = { [Rifle] = 0 },
            }
        );
        Nearby.PickFirst();
        Settle();

        Assert.Equal([Rifle, Rifle], Set.PrimaryGuns);
        // The drop that was touched is gone and only the Carbine that was put down is left, with
        // the rounds of its clip recorded.
        Assert.Equal(ClipSize, Assert.Single(Drops.droppedItems).Value.droppedItemData.dwa[Carbine]);
    }

    /// <param name="busySeconds">How long the hands stay busy once the second gun is granted.</param>
    [Theory]
    [InlineData(0f)]
    [InlineData(6f)]
    public void Auto_pick_fills_two_empty_slots_from_three_guns_and_swaps_none_away(float busySeconds)
    {
        // Turns auto-pick on before the first contact.
        SettingsStore.SetInt("AutoPickup", 0);
        var feet = Player.Transform.Position;
        var placed = new[]
        {
            Touch(GunAt("1", Rifle, feet)),
            Touch(GunAt("2", Carbine, feet + Vector3.Right * 0.5f)),
            Touch(GunAt("3", new(Rifle.weaponId, 1), feet + Vector3.Left * 0.5f)),
        };
        // Waits up to four seconds and stops as soon as the first gun is in hand.
        for (var frame = 0; frame < 200 && Set.PrimaryGuns.Count == 0; frame++)
            StepSeconds(0.02f);

        // The second gun is granted while the hands are busy, and the rows are looked at again meanwhile, as the
        // weapon buttons do after a switch. Its slot is taken: a third request would swap a gun away onto the floor.
        WeaponSetManager.grenadeReady = true;
        // One row left means that the second gun has been asked for and granted, although the busy
        // hands cannot take it yet.
        for (var frame = 0; frame < 200 && Nearby.collidedItems.Count > 1; frame++)
            StepSeconds(0.02f);
        for (var waited = 0f; waited < busySeconds; waited += 0.1f)
            StepSeconds(0.1f);
        Assert.Single(Set.PrimaryGuns);
        // One slot is empty and one gun is on its way to it; looking at the rows again must count
        // that gun and leave the third alone.
        Nearby.RefreshItems();
        Settle();
        WeaponSetManager.grenadeReady = false;
        Settle();
        Settle();
        Assert.Equal(2, Set.PrimaryGuns.Count);
        // The gun left over must be one of the three placed, since a gun swapped away would lie
        // there as a new drop.
        var left = Assert.Single(Drops.droppedItems.Values, drop => drop.SceneObject.ActiveSelf);
        Assert.Contains(left, placed);
        Assert.Single(Nearby.collidedItems);
    }

    [Fact]
    public void A_late_grant_for_a_slot_filled_since_is_set_down_and_the_guns_in_hand_stay()
    {
        // Has to come before the first drop, so that the requests go to this master.
        var master = HoldAnswers();
        // The Carbine takes one of the two slots, so a single rifle fits.
        PickUp(Carbine);
        SettingsStore.SetInt("AutoPickup", 0);
        var feet = Player.Transform.Position;
        Touch(GunAt("1", Rifle, feet));
        Touch(GunAt("2", new(Rifle.weaponId, 1), feet));
        for (var frame = 0; frame < 100 && master.Requests.Count == 0; frame++)
            StepSeconds(0.02f);
        var first = Assert.Single(master.Requests);

        // The answer is slow to come, and auto-pick asks for the second gun once the first request has lapsed.
        StepSeconds(6f);
        Nearby.RefreshItems();
        for (var frame = 0; frame < 100 && master.Requests.Count == 1; frame++)
            StepSeconds(0.02f);
        Assert.Equal(2, master.Requests.Count);
        // The second request is granted first and fills the slot that the lapsed one had been
        // meant for.
        Drops.ReceiveValidationResult((int)master.Requests[1].disableItemId, true);
        Settle();
        Assert.Equal([Carbine, Rifle], Set.PrimaryGuns);
        var selected = Set.PrimaryGuns[Set.lastSelectedPrimaryGunIndex];

        // The server has already taken this gun off the ground, so it may not vanish: with no slot
        // free it is laid down again, and neither the guns nor the selection change.
        Drops.ReceiveValidationResult((int)first.disableItemId, true);
        Settle();
        Assert.Equal([Carbine, Rifle], Set.PrimaryGuns);
        Assert.Equal(selected, Set.PrimaryGuns[Set.lastSelectedPrimaryGunIndex]);
        // An id other than "1" and "2" shows that a new drop was made.
        var setDown = Assert.Single(Drops.droppedItems.Values, drop => drop.pickupId is not ("1" or "2"));
        Assert.Equal([Rifle], setDown.droppedItemData.w.Keys);
        Assert.Equal(DroppedItemType.WeaponDropWhilePickup, setDown.droppedItemData.t);
    }

    [Fact]
    public void A_gun_granted_to_busy_hands_is_taken_half_a_second_after_they_come_free()
    {
        var master = HoldAnswers();
        Touch(GunAt("1", Rifle, Player.Transform.Position));
        Nearby.PickFirst();
        WeaponSetManager.grenadeReady = true;
        Drops.ReceiveValidationResult((int)Assert.Single(master.Requests).disableItemId, true);
        // A full second with busy hands must not count towards the wait, which starts when they
        // come free.
        StepSeconds(1f);
        Assert.Empty(Set.PrimaryGuns);

        WeaponSetManager.grenadeReady = false;
        // After 0.4 seconds the half second is not over; the next 0.2 make it 0.6 and the gun is
        // there.
        StepSeconds(0.4f);
        Assert.Empty(Set.PrimaryGuns);
        StepSeconds(0.2f);
        Assert.Equal([Rifle], Set.PrimaryGuns);
    }

    [Fact]
    public void A_gun_row_that_auto_pick_wants_keeps_the_tint_it_was_filled_with()
    {
        SettingsStore.SetInt("AutoPickup", 0);
        Touch(GunAt("1", Rifle, Player.Transform.Position));
        var row = Assert.Single(Nearby.collidedItems);
        // With auto-pick on, the button cannot be pressed, and disabling it must not change the
        // colour of the row.
        Assert.False(row.itemPickButton.Interactable);
        // If both colours were the same, the check below would prove nothing.
        Assert.NotEqual(row.itemBgHighlightColor, row.itemBgNormalColor);
        Assert.Equal(row.itemBgNormalColor, row.itemBgImage.Color);
    }

    /// <summary>Auto-pick asks for one row each half second, and a row that has gone meanwhile still spends its turn.</summary>
    [Fact]
    public void Auto_pick_spends_the_turn_of_a_row_that_has_gone()
    {
        var master = HoldAnswers();
        SettingsStore.SetInt("AutoPickup", 0);
        var feet = Player.Transform.Position;
        Touch(GunAt("1", Rifle, feet));
        Touch(GunAt("2", Carbine, feet));
        // Picked by hand at once, so this row is gone before auto-pick has its first turn.
        Nearby.Pick(Nearby.collidedItems[0].itemDisableId);
        Assert.Single(master.Requests);

        // The first turn, at half a second, goes to the row that has gone, so there is still one
        // request at 0.9 seconds. The second turn, at one second, asks for the Carbine.
        StepSeconds(0.9f);
        Assert.Single(master.Requests);
        StepSeconds(0.2f);
        Assert.Equal(2, master.Requests.Count);
        Assert.Empty(Nearby.collidedItems);
    }

    /// <summary>
    /// The list is emptied while a gun is on its way, granted to busy hands or not yet answered. The server has taken it
    /// off the ground for the player, so a living one still gets it; a death ends it with the rest of his pickups, and so
    /// does the landing, which leaves behind all that was found in the waiting area.
    /// </summary>
    [Theory]
    [InlineData(true, "emptied", true)]
    [InlineData(false, "emptied", true)]
    [InlineData(true, "death", false)]
    [InlineData(false, "death", false)]
    [InlineData(true, "landing", false)]
    [InlineData(false, "landing", false)]
    public void A_gun_on_its_way_when_the_list_is_emptied_comes_while_the_player_lives(
        bool isGrantedFirst,
        string end,
        bool comes
    )
    {
        var master = HoldAnswers();
        Touch(GunAt("1", Rifle, Player.Transform.Position));
        Nearby.PickFirst();
        var request = (int)Assert.Single(master.Requests).disableItemId;
        // Busy hands keep a granted gun waiting, so it is still on its way when the list is
        // emptied.
        WeaponSetManager.grenadeReady = true;
        if (isGrantedFirst)
            Drops.ReceiveValidationResult(request, true);
        StepSeconds(0.2f);

        // A death reaches the list through the player, while the other two empty it directly; only
        // the landing says that pickups end.
        if (end == "death")
            Player.MakePlayerDead(isHeadShot: false, callTeamEvent: false);
        else
            Nearby.ResetAllPickedItemList(endsPickups: end == "landing");
        // In the other half of the cases the grant arrives only after the list has been emptied.
        if (!isGrantedFirst)
            Drops.ReceiveValidationResult(request, true);
        WeaponSetManager.grenadeReady = false;
        Settle();
        Assert.Equal(comes ? [Rifle] : [], Set.PrimaryGuns);
    }

    [Fact]
    public void The_rows_of_a_drop_stood_in_come_back_after_the_list_is_emptied()
    {
        Touch(GunAt("1", Rifle, Player.Transform.Position));
        // The player has not left the drop and no new contact is reported, so the row has to be
        // restored by the reset itself.
        Nearby.ResetAllPickedItemList();
        Assert.Single(Nearby.collidedItems);

        Nearby.PickFirst();
        Settle();
        Assert.Equal([Rifle], Set.PrimaryGuns);
    }

    [Fact]
    public void The_pick_key_takes_the_gun_in_sight_and_not_the_oldest_row()
    {
        // The player stands before a table, looking at one gun, with another beside it and his own at his feet.
        var feet = Player.Transform.Position;
        // Touched first, so its row is the oldest and a pick by row order would take this Carbine.
        var ownGun = Touch(GunAt("1", Carbine, feet));
        var beside = Touch(GunAt("2", Pistol, feet + new Vector3(0.8f, 0.7f, 1.2f)));
        var inSight = Touch(GunAt("3", Rifle, feet + new Vector3(0f, 0.7f, 1.2f)));
        var eye = new SceneObject("Eye").Add<SceneCamera>();
        var eyePosition = feet + new Vector3(0f, 1.6f, 0f);
        // The eye is 1.6 above the feet and aimed straight at the rifle; the pistol lies 0.8 to
        // the side of that line.
        eye.Transform.SetPose(eyePosition, Quaternion.Look(inSight.Transform.Position - eyePosition));
        // The item in sight is found through this camera, so the test needs one that it can aim.
        Weapons.laserBeam.raycastCamera = eye;
        Assert.Equal(3, Nearby.collidedItems.Count);

        Nearby.PickFirst();
        Settle();

        Assert.Equal([Rifle], Set.PrimaryGuns);
        Assert.Empty(Set.SecondaryGuns);
        // The gun at the feet and the one beside the rifle must both still be lying there.
        Assert.Equal([ownGun, beside], Drops.droppedItems.Values.Where(drop => drop.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Looking_at_no_item_the_pick_key_takes_the_first_row_and_its_cap_marks_that_row()
    {
        var feet = Player.Transform.Position;
        Touch(GunAt("1", Pistol, feet + new Vector3(0.8f, 0.7f, 1.2f)));
        Touch(GunAt("2", Rifle, feet + new Vector3(0f, 0.7f, 1.2f)));
        var eye = new SceneObject("Eye").Add<SceneCamera>();
        // Looks up and backwards, away from both guns in front of the player.
        eye.Transform.SetPose(feet + new Vector3(0f, 1.6f, 0f), Quaternion.Look(new Vector3(0f, 1f, -1f)));
        Weapons.laserBeam.raycastCamera = eye;
        // The cap follows the view while time passes, so a moment is needed before it is read.
        StepSeconds(0.2f);
        Assert.Equal([true, false], Nearby.collidedItems.Select(row => row.pickKeyMark.ActiveSelf));

        // Turned to the rifle, the cap moves to its row.
        var rifle = feet + new Vector3(0f, 0.7f, 1.2f);
        eye.Transform.SetPose(eye.Transform.Position, Quaternion.Look(rifle - eye.Transform.Position));
        StepSeconds(0.2f);
        Assert.Equal([false, true], Nearby.collidedItems.Select(row => row.pickKeyMark.ActiveSelf));

        // No step follows this turn, so the cap still stood on the rifle's row. The pick must look
        // afresh and take the first row, the pistol.
        eye.Transform.SetPose(eye.Transform.Position, Quaternion.Look(new Vector3(0f, 1f, -1f)));
        Nearby.PickFirst();
        Settle();
        Assert.Empty(Set.PrimaryGuns);
        Assert.Equal([Pistol], Set.SecondaryGuns);
    }

    [Fact]
    public void A_granted_gun_waits_for_free_hands_and_a_second_grant_gives_nothing()
    {
        var box = Touch(
            new()
            {
                i = "1",
                t = DroppedItemType.PlayerDeath,
                w = { [Rifle] = 0 },
            }
        );
        // Each visit touches the box with free hands and picks with busy ones, so the same gun is
        // asked for twice before either grant can be used.
        for (var visit = 0; visit < 2; visit++)
        {
            WeaponSetManager.grenadeReady = false;
            _contact.CollisionOccured(Player.Transform, box.Transform);
            WeaponSetManager.grenadeReady = true;
            Nearby.PickFirst();
        }
        Settle();
        Assert.Empty(Set.PrimaryGuns);

        // The second Settle leaves time for a further gun to turn up, if the second grant gave
        // one.
        WeaponSetManager.grenadeReady = false;
        Settle();
        Settle();
        Assert.Equal([Rifle], Set.PrimaryGuns);
        // A death box stays where it is after its gun has been taken.
        Assert.True(box.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_drop_that_times_out_takes_its_id_and_its_rows_with_it()
    {
        var drop = Touch(
            new()
            {
                i = "1",
                t = DroppedItemType.PlayerDeath,
                w = { [Rifle] = 0 },
            }
        );
        // Kept from the first life of the drop, to be used after its row has gone.
        var staleKey = Assert.Single(Nearby.collidedItems).itemDisableId;
        drop.timedDespawn!.delayTime = 0.5f;
        StepSeconds(0.6f);
        Assert.Empty(Nearby.collidedItems);

        // The object that timed out is used again for the next drop, which is what makes leftover
        // ids dangerous.
        Assert.Same(
            drop,
            Touch(
                new()
                {
                    i = "2",
                    t = DroppedItemType.WeaponDropWhilePickup,
                    w = { [Pistol] = 0 },
                }
            )
        );
        // A late message about drop "1" and the key of its old row must not reach the same object
        // now that it is drop "2".
        Drops.DroppedItemPickedUp("1");
        Nearby.Pick(staleKey);
        Assert.True(drop.SceneObject.ActiveSelf);
        Assert.Single(Nearby.collidedItems);
    }

    [Fact]
    public void An_air_drop_opened_offline_counts_once_for_the_missions()
    {
        // The missions have to be in the scene before the crate is opened for the count to be
        // kept.
        new SceneObject("Missions").Add<MissionsManager>();
        var crate = new DroppedItemData
        {
            i = "7",
            t = DroppedItemType.AirDrop,
            w = { [new(Rifle.weaponId, 3)] = 0 },
        };
        Touch(crate);
        Drops.SendRequestToGetCrateOpener("7");

        Assert.Equal(1, SettingsStore.GetInt(Constants.OpenAirDrop));
        Assert.NotEqual(0, Drops.droppedItems["7"].droppedItemData.o);
    }

    [Fact]
    public void A_death_box_holds_every_round()
    {
        Player.pickedAmmoCategories.Add(AmmoCategory.Smg);
        // 300 is more than a byte can hold, so the box must keep the amount in a wider type; only
        // the key is a byte.
        AmmoManager.Instance.SetAmmoOfCategory(AmmoCategory.Smg, 300);
        Drops.PlaceDroppingItem(DroppedItemType.PlayerDeath, Player, "");
        Assert.Equal(300, Assert.Single(Drops.droppedItems).Value.droppedItemData.a[(byte)AmmoCategory.Smg]);
    }

    [Fact]
    public void The_open_bag_cuts_ammunition_into_bunches_and_tops_them_up()
    {
        var bag = UiReferences.StorageBagUiPanel;
        AmmoManager.Instance.SetAmmoOfCategory(AmmoCategory.AssaultRifle, 250);
        bag.OnStorageBagClicked();
        bag.AfterStorageBagOpenPickAmmo(AmmoCategory.AssaultRifle, 60);
        // The 250 rounds lie as 100, 100 and 50. Of the 60 added, 50 fill the last bunch and the
        // other 10 begin a new one.
        Assert.Equal([100, 100, 100, 10], bag.Rows.Select(row => row.Item.quantity));
    }

    /// <summary>Stands for the room's master, who answers only when told to. Call it before anything is dropped.</summary>
    private static SlowMaster HoldAnswers() => Drops.SceneObject.Add<SlowMaster>();

    private static DroppedItemData GunAt(string pickupId, WeaponInstance gun, Vector3 position) =>
        new()
        {
            i = pickupId,
            t = DroppedItemType.WeaponDropWhilePickup,
            w = { [gun] = 0 },
            p = position,
        };

    /// <summary>
    /// Places the drop and lets the player meet it at once. The position in the record does not
    /// matter for the contact, which is reported whatever the distance.
    /// </summary>
    private DroppedItem Touch(DroppedItemData record)
    {
        Drops.ReceiveDroppedItem(record);
        var drop = Drops.droppedItems[record.i];
        _contact.CollisionOccured(Player.Transform, drop.Transform);
        return drop;
    }

    /// <summary>
    /// Keeps the validation requests and sends nothing back, so a pickup stays open until the test
    /// calls ReceiveValidationResult with the id of a request. The other messages are dropped.
    /// </summary>
    private sealed class SlowMaster : Script, IDroppedItemManager
    {
        public List<DroppedItemValidationRequest> Requests { get; } = [];

        public void SendDroppedItem(DroppedItemData data) { }

        public void SendDroppedItemPicked(string pickupId) { }

        public void SendValidationRequest(DroppedItemValidationRequest request) => Requests.Add(request);

        public void SendRequestToGetCrateOpener(string pickupId) { }
    }
}
