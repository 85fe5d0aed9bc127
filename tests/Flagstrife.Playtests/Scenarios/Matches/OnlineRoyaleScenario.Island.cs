/*
 * Has the player loot, duel a bot and meet the world's events, each action confirmed by the state
 * that it changes. Loot comes first, since Duel needs the rifle and the medkit that it picks up.
 * Pickups all pass through PickUpAt, and boxes reach it by way of LootBox. Waits take a callback
 * that keeps stray bots off; StaySafe may also move the player, so the steps that need him to stay
 * put use SendBotsAway instead.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Items.Drops;
using Flagstrife.Game.Items.Placed;
using Flagstrife.Game.Match.AirDrops;
using Flagstrife.Game.Match.Bombing;
using Flagstrife.Game.Match.WorldEvents;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Net;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Playtests.Scenarios.Matches;

// What the player does and meets on the island.
public sealed partial class OnlineRoyaleScenario
{
    private const int MedkitItem = 22;
    /// <summary>
    /// Set as the rifle's ammunition before the kill, so that the shooting does not depend on what
    /// was looted.
    /// </summary>
    private const int Rounds = 120;

    private static RestrictedArea Area => RestrictedArea.Instance!;
    private static IEnumerable<DroppedItem> Drops => DroppedItemManager.Instance.droppedItems.Values;
    private static bool HasRifle => WeaponSetManager.Instance.PrimaryGuns.Any(gun => gun.weaponId == RifleId);

    private void Loot()
    {
        Step("Pick up a rifle and a first-aid kit");
        // Items not yet taken, at places that IsSafe accepts. The flag read here turns true when
        // an item is picked up, which is what Take waits for.
        var items = ItemManager
            .Instance!.items.Where(item => !item.huKhuligayelichu && IsSafe(item.myPosition))
            .ToList();
        var rifle = items.First(item => item.itemData is { giftItems: GiftItems.Weapon, value: RifleId });
        Take(items.First(item => item.itemId == MedkitItem));
        Take(rifle);
        Expect(HasRifle && UiReferences.ItemsBagStore.pickedMedkit > 0);
        // The rounds beside the rifle are the rifle's now, and picked by themselves, before he is moved on.
        Seconds(1f);

        Step("Drop the rifle, and take it back");
        PlaceInTheOpen();
        var bag = UiReferences.StorageBagUiPanel;
        // The gun's place among the primary guns is also the index of its slot in the bag panel,
        // from which it is dragged.
        var slot = WeaponSetManager.Instance.PrimaryGuns.ToList().FindIndex(gun => gun.weaponId == RifleId);
        Press(Key.Tab);
        Seconds(0.3f);
        Picture("bag");
        Drag(bag.storageBagPrimaryWeapons[slot].Require<RectTransform>().ScreenCentre, bag.dropTouchArea.ScreenCentre);
        Press(Key.Tab);
        Until(() => !HasRifle && Drops.Any(drop => !drop.IsBox), limit: 3f, StaySafe);
        var dropped = Drops.First(drop => !drop.IsBox);
        Seconds(1f);
        Picture("dropped");
        PickUpAt(dropped.Transform.Position, () => HasRifle);
        // Having the rifle again is not enough: the drop must also leave the list, or it could be
        // taken twice.
        Until(() => !Drops.Contains(dropped), limit: 2f);

        void Take(ItemInteraction item) => PickUpAt(item.myPosition, () => item.huKhuligayelichu);
    }

    /// <summary>
    /// Keeps a bot near until it has wounded the player, counting hits, arrows and splats, then
    /// kills it, heals and loots its box.
    /// </summary>
    private void Duel()
    {
        Step("Be shot by a bot, and shoot it dead");
        PlaceInTheOpen();
        // The bot with the least head damage is chosen, so that the player outlives its hits.
        var bot = Rifleman();
        var worn = Worn;
        var (atBots, unshown, hits) = (0, 0, 0);
        var splats = new SplatWatch();
        splats.Forget();
        // Each hit, which the server reports as the bot's shot and then as the new health, shows its arrow and one
        // splat: a hit on the helmet or the armour too, which takes from them and leaves the health. The street has a
        // turret, which the player may have met on the way.
        bool IsHurt()
        {
            splats.Look();
            // A loss in any of the three is a hit: armour going from 50 to 30 counts although the
            // health stays the same.
            if (Worn is var now && (now.Health < worn.Health || now.Armour < worn.Armour || now.Helmet < worn.Helmet))
            {
                hits++;
                // Any living bot will do, as one other than the opponent may have fired.
                var atBot = LivingBots.Any(shooter => ArrowPointsAt(shooter.Transform));
                atBots += atBot ? 1 : 0;
                // A hit with a turret's arrow adds to neither count: it is shown, but it is not a
                // bot's.
                unshown += atBot || Scene.FindAll<Turret>().Any(turret => ArrowPointsAt(turret.Transform)) ? 0 : 1;
            }
            // Renewed at every look, so that one loss is counted once and a later one is measured
            // from the new values.
            worn = Worn;
            // Needs a bot's hit, not only a turret's, and leaves a wound for the medkit to heal.
            return atBots > 0 && Health < CommonDataHolder.Instance.gameCommonData.medKitHealthThreshold;
        }
        // The condition does the counting itself, so hits are noticed only while this wait polls
        // it.
        Until(
            IsHurt,
            limit: 60f,
            meanwhile: () =>
            {
                // A third bot may shoot the opponent first: the duel goes on with the next rifleman.
                if (!bot.IsAlive())
                    bot = Rifleman();
                KeepNear(bot);
            }
        );
        Expect(unshown == 0, $"an arrow pointing at the bot or turret at each hit, but {unshown} showed none");
        Expect(splats.Shown == hits, $"a splat at each of {hits} hits, not {splats.Shown}");
        // Keeps the bot from firing while the picture is taken.
        Blind(bot);
        Picture("hit");
        ShootDead(bot);
        Until(() => Me.playerMissionProgress.NoOfKills == 1, limit: 1f);
        Assert.Contains((bot.playerId.PlayerName, Me.playerId.PlayerName), _deaths);
        Expect(Hud.deadInformationPanel.rows.Any(row => row.IsLive));
        Seconds(0.4f);
        Picture("kill");

        Step("Heal, and loot its box");
        var hurt = Health;
        Press(Key.Digit5);
        Until(() => Health > hurt, limit: 12f, StaySafe);
        // The bot's own box, by who dropped it: the turret's victims may lie nearer the dead bot's body.
        var box = Drops.SingleOrDefault(drop =>
            drop.droppedItemData.t == DroppedItemType.PlayerDeath && drop.droppedItemData.pln == bot.playerId.Id
        );
        // Null means that no box matched; two matches would already have thrown in
        // SingleOrDefault.
        Expect(box is not null, $"one box dropped by {bot.playerId.PlayerName}");
        LootBox(box!, 1f, "death-box");
        // From here on the player stays where the scenario loots: auto-pick takes the air drop's armour.
        SettingsStore.SetInt(Constants.AutoPickup, 0);
    }

    private void MeetWorldEvents()
    {
        Step("Hear of a bombing zone, while the bots fight");
        Until(() => BombingZone.Instance!.IsShown, limit: 200f, StaySafe);
        var blast = BombingZone.Instance!.bombExplosion!.Root.Name;
        // Searches the scene only on every FrameRate-th frame, about once a second; the cheap test
        // stands first and spares the search on the others.
        Until(() => Clock.Frame % FrameRate == 0 && Scene.FindByName(blast) is not null, limit: 30f, StaySafe);

        Step("Loot an air drop");
        Until(() => Drops.Any(drop => drop.droppedItemData.t == DroppedItemType.AirDrop), limit: 300f, StaySafe);
        var crate = Scene.Find<AirDropObjectController>()!;
        // The crate is still on its way down until its box is within 2 m of its final place.
        Until(() => Vector3.Distance(crate.BoxObject!.Transform.Position, crate.finalBoxPos) < 2f, 120f, StaySafe);
        LootBox(DroppedItemManager.Instance.droppedItems[crate.pickupId], 1.8f, "air-drop");
        Until(() => Me.playerHealth.ArmourCurrentHealth > 0f, limit: 10f, SendBotsAway);

        Step("Be hurt outside the play area");
        var health = Health;
        // The road point farthest from the area; squared distances give the same order as plain
        // ones.
        var outside = Map.Vehicles.MaxBy(point => Area.MySqrDistanceFromArea(point.Position));
        PlaceAt(outside.Position, Quaternion.Look(Area.Transform.Position - outside.Position).Angles.Y);
        // StaySafe would not do here: it would carry the player back inside before he is hurt.
        Until(() => Health < health, limit: 5f, SendBotsAway);
        Picture("outside");
        PlaceInTheOpen();
    }

    /// <summary>
    /// Tells that something was taken by the box's serialized data getting shorter, so it need not
    /// know what the box holds.
    /// </summary>
    private void LootBox(DroppedItem box, float distance, string picture)
    {
        var before = box.droppedItemData.Serialize(DataOptimizer.Box).Length;
        Me.Transform.Position = box.Transform.Position + new Vector3(0f, 0.3f, -distance);
        SendBotsAway();
        LookAt(box.Transform.Position + Vector3.Forward * 3f);
        Seconds(0.5f);
        Picture(picture);
        PickUpAt(Here, () => box.droppedItemData.Serialize(DataOptimizer.Box).Length < before);
    }

    /// <summary>
    /// Waits 1.5 s before each press of the key, so an item that is picked up by itself needs none.
    /// It presses at most eight times, over some 12 s.
    /// </summary>
    private void PickUpAt(Vector3 place, Func<bool> isTaken)
    {
        Me.Transform.Position = place + Vector3.Up * 0.1f;
        SendBotsAway();
        for (var tries = 0; tries < 8 && !Within(1.5f, isTaken, SendBotsAway); tries++)
            Press(Key.E);
        Expect(isTaken(), "the server to grant the pickup");
    }

    /// <summary>
    /// Leaves the pilot nothing but the fight: looting, healing, hunting or following the zone
    /// would take the player away. These switches stay off afterwards.
    /// </summary>
    private void ShootDead(PlayerManager bot)
    {
        AmmoManager.Instance.SetAmmoOfCategory(AmmoCategory.AssaultRifle, Rounds);
        Pilot.Loots = Pilot.Heals = Pilot.FollowsZone = Pilot.Hunts = false;
        Until(() => !bot.IsAlive(), limit: 40f, meanwhile: Fight);
        Pilot.LetGo();

        // Runs throughout the wait: the bot is brought back if it is too far or hidden, and
        // blinded anew, before the pilot aims and shoots.
        void Fight()
        {
            KeepNear(bot);
            Blind(bot);
            // The server hears where the bot was taken before any shot that follows the move.
            Pilot.Steer();
        }
    }
}
