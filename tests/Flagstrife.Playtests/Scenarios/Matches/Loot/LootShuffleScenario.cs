/*
 * Plays an offline match through all of the player's lives, firing random bag actions in bursts
 * and comparing two ledgers after each burst. The expected ledger is counted afresh at the start
 * of a life, then changes only where items enter or leave the match: a supply, an expiry or a
 * reported use. Picks and drops leave it alone, as they only move items between ground and player.
 * Each audit recounts the world and must find no difference. A death ends each life and is audited
 * too, against the ground alone.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Items.BagUi;
using Flagstrife.Game.Items.Drops;
using Flagstrife.Game.Items.Nearby;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Maps;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Playtests.Scenarios.Matches.Loot;

/// <summary>
/// Picks, drops, uses and dies at random, often before the last action has finished. Nothing may be made or lost, other
/// than by use or expiry. The seed chooses the sequence.
/// </summary>
public sealed class LootShuffleScenario : MatchScenario
{
    private const int BurstsPerLife = 14;
    private const int MostActionsInBurst = 20;
    private const float SettleSeconds = 5f;
    private const int Medkit = 22;

    /// <summary>
    /// Medkit fills two of the eight places, so that Use often finds one to take.
    /// </summary>
    private static readonly int[] Stacks = [0, 16, 18, 20, 21, Medkit, Medkit, 44];
    private static readonly int[] Gear = [47, 49, 54, 56, 133, 135, 68, 69];
    private static readonly int[] Guns = [69, 69, 1, 12, 0, 59];
    private static readonly AmmoCategory[] Rounds = [AmmoCategory.AssaultRifle, AmmoCategory.Smg, AmmoCategory.Pistol];

    /// <summary>
    /// Names the burst's actions for failure messages; its count also tells Expire whether it comes
    /// first.
    /// </summary>
    private readonly List<string> _burst = [];
    private LootLedger _expected = new();
    private SeededRandom _dice;
    private int _supplied;
    private int _uses;

    private static StorageBagUiPanel Bag => UiReferences.StorageBagUiPanel;
    private static ItemInteractionUi Nearby => UiReferences.ItemInteractionUi;
    /// <summary>
    /// A fresh list on each read, so despawning a drop does not disturb a loop over it.
    /// </summary>
    private static List<DroppedItem> Drops => [.. DroppedItemManager.Instance.droppedItems.Values.Where(IsCounted)];

    protected override void Play()
    {
        (FrameRate, _dice) = (20, new SeededRandom(Seed));
        StartOffline(GameMode.ClassicShortMode, MapCatalogue.Andaman);
        SettingsStore.SetInt(Constants.AutoPickup, 1);
        DropOn(Map.Covers[0].Position);
        UiReferences.InGamePlayUi.medKitUsed += NoteUse;
        while (true)
        {
            Step($"Shuffle with {Me.noOfLifes} lives");
            Shuffle();
            // Read before the death, which may change the number of lives.
            var isLastLife = Me.noOfLifes == 1;
            Die();
            if (isLastLife)
                break;
            Until(() => Me.IsAlive() && Legs.landing);
            Me.Transform.Position = Map.Covers[0].Position + Vector3.Up * 60f;
            Land();
        }
        Expect(_uses > 0, "some medicine to have been taken");
    }

    /// <summary>Bots leave boxes too.</summary>
    private static bool IsCounted(DroppedItem drop) => drop.droppedItemData.pln == Me.playerId.Id;

    /// <summary>
    /// Without the carried items, a match with the expected ledger means that all he held now lies
    /// in his drops.
    /// </summary>
    private static LootLedger Count(bool withCarried)
    {
        var ledger = new LootLedger();
        Drops.ForEach(drop => ledger.AddDrop(drop.droppedItemData));
        if (withCarried)
            ledger.AddCarried(Me);
        return ledger;
    }

    /// <summary>Keeps the match's own clocks and dangers out of the count, and the player in need of medicine.</summary>
    private static void HoldWorld()
    {
        KeepBotsAway();
        Me.playerHealth.canDamagePlayer = false;
        Me.playerHealth.Health = 40f;
        Expect(Me.IsAlive());
        // Stops drops from timing out by themselves, which the expected ledger would not know of.
        Drops.ForEach(drop => drop.timedDespawn?.delayTime = float.MaxValue);
    }

    private void Shuffle()
    {
        // Repeats are weights: five of the eleven entries pick, two supply.
        Func<string>[] actions = [Supply, Supply, Pick, Pick, Pick, Pick, Pick, DropRow, DropSlot, Use, Expire];
        _expected = Count(withCarried: true);
        for (var burst = 0; burst < BurstsPerLife; burst++)
        {
            _burst.Clear();
            for (var left = _dice.Range(1, MostActionsInBurst + 1); left > 0; left--)
            {
                if (!Bag.isStoragBagOpen)
                    Bag.OnStorageBagClicked();
                _burst.Add(Any(actions)());
                // At 20 frames a second this is about 1 to 12 frames, so actions overlap.
                Pause(_dice.Range(0.05f, 0.6f));
            }
            // Lets unfinished actions end before the count.
            Pause(SettleSeconds);
            Audit(withCarried: true);
            Expect(
                !Me.IsBagStorageCapacityFull(),
                $"{Me.StorageBagCurrentWeight()} g to fit {Me.bagWeightCapacity} g after: {string.Join("; ", _burst)}"
            );
            // The picked ids hold one entry per unit: a row of 3 needs its id there three times.
            foreach (var row in Bag.Rows.Where(row => row.Item.Kind != GiftItems.Ammo))
                Expect(row.Item.quantity == Me.pickedItemIds.Count(id => id == row.Item.itemId));
        }
        Bag.CloseStorageBag();
    }

    /// <summary>
    /// Kills him by a fall from 60 m, with damage switched back on first. Waits here must not go
    /// through Pause, whose HoldWorld would switch damage off again and expect him alive.
    /// </summary>
    private void Die()
    {
        _burst.Add("die");
        Me.playerHealth.canDamagePlayer = true;
        Me.Transform.Position += Vector3.Up * 60f;
        Until(() => !Me.IsAlive(), limit: 10f);
        Seconds(1f);
        Audit(withCarried: false);
    }

    private void Audit(bool withCarried)
    {
        var difference = Count(withCarried).DifferenceFrom(_expected);
        Expect(difference == "", $"no change, but found {difference} after: {string.Join("; ", _burst)}");
    }

    /// <summary>
    /// The condition never holds, so the whole time passes while HoldWorld keeps being applied.
    /// </summary>
    private void Pause(float seconds) => Within(seconds, () => false, HoldWorld);

    private T Any<T>(IReadOnlyList<T> choices) => choices[_dice.Range(0, choices.Count)];

    private string Supply()
    {
        var drop = new DroppedItemData
        {
            i = $"{++_supplied}",
            p = Here,
            pln = Me.playerId.Id,
        };
        drop.pi[(ushort)Any(Stacks)] = (byte)_dice.Range(1, 4);
        drop.pi[(ushort)Any(Gear)] = 1;
        drop.a[(byte)Any(Rounds)] = (ushort)_dice.Range(1, 320);
        var gun = new WeaponInstance(Any(Guns), 0);
        (drop.w[gun], drop.dwa[gun]) = (DroppedItemData.NoUpgrade, (byte)_dice.Range(0, 5));
        // Entered before the match receives the same object and can change its contents.
        _expected.AddDrop(drop);
        DroppedItemManager.Instance.ReceiveDroppedItem(drop);
        return "supply";
    }

    private string Pick()
    {
        // Only his own drops are offered, since a bot's loot would add items the ledger never
        // counted.
        var offers = Nearby
            .collidedItems.Where(row => row.detectedItemData.payloadData is DroppedItem drop && IsCounted(drop))
            .ToList();
        if (offers.Count == 0)
            return Supply();
        var offer = Any(offers).detectedItemData;
        Nearby.Pick(offer.itemDisableId);
        return $"pick {offer.Kind} {offer.itemId}";
    }

    private string DropRow()
    {
        if (Bag.Rows.Count == 0)
            return Pick();
        var row = Any(Bag.Rows);
        // The upper bound is exclusive: a row of 3 gives 1, 2 or 3. The item is kept for the
        // message, as the drop may change the row.
        var (item, quantity) = (row.Item, _dice.Range(1, row.Item.quantity + 1));
        Bag.Drop(row, quantity);
        return $"drop {quantity} {item.Kind} {item.itemId}";
    }

    private string DropSlot()
    {
        var slot = Any(Bag.storageBagCanvas.GetAllInChildren<StorageBagDragItem>(false));
        if (slot.detectedItemData is not { } item)
            return Pick();
        Bag.DropMe(slot);
        return $"drop {item.Kind} {item.itemId}";
    }

    private string Use()
    {
        if (Bag.Rows.FirstOrDefault(row => row.Item.itemId == Medkit) is not { } row)
            return Pick();
        Bag.Select(row);
        Bag.storageBagItemChild.UseClicked();
        return "use";
    }

    /// <summary>
    /// The ledger changes when a use is reported, not at the click in Use, so a use that is cut
    /// short costs nothing.
    /// </summary>
    private void NoteUse(int weaponId)
    {
        _uses++;
        _expected.AddItem(Medkit, -1);
    }

    private string Expire()
    {
        // Expires only as a burst's first action, after the settling, when no earlier pick can
        // still be taking from the drop.
        if (Drops.Count == 0 || _burst.Count > 0)
            return Pick();
        var drop = Any(Drops);
        _expected.AddDrop(drop.droppedItemData, times: -1);
        Pools.Despawn(drop.SceneObject);
        return "expire";
    }
}
