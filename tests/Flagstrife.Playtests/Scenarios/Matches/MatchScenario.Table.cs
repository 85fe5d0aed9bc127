using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Items.Drops;
using Flagstrife.Game.Items.Placed;
using Flagstrife.Game.Match.Arena;
using Flagstrife.Game.Weapons.Loadout;

namespace Flagstrife.Playtests.Scenarios.Matches;

// Arming at the team's table as a player does: stand before a gun, look at it, press the key.
public abstract partial class MatchScenario
{
    /// <summary>Where a player stands before the table, from the guns, in metres.</summary>
    private const float BeforeTheTable = 1.2f;

    /// <summary>From the end gun, in metres: it is in reach, and its neighbour is not.</summary>
    private const float BeforeOneGun = 1.75f;

    /// <summary>Metres from the middle of the table within which a gun dropped to make room lands.</summary>
    private const float ByTheTable = 6f;

    /// <summary>
    /// Walks along the table and back, taking the gun in front each time. Every slot is within reach of the next,
    /// and the way back comes to guns taken a moment before, without leaving their reach.
    /// </summary>
    protected void TakeGunsAlongTheTable()
    {
        Step("Take guns along the table");
        var pickups = FlagstrifeWeaponSetter.Instance!.wepons;
        var table = pickups[0].Transform.Parent!;
        StandByOneGun(pickups[0], table);
        PlaceAt(Before(pickups[0]), table.Angles.Y + 180f);
        foreach (var slot in (int[])[0, 1, 2, 1, 0])
        {
            var pickup = pickups[slot];
            SidestepTo(Before(pickup));
            LookAt(pickup.myPosition);
            // Offline a gun taken leaves the table for a moment.
            Until(() => pickup.IsAvailable, limit: 8f);
            // The nearby list checks a few items a frame, and a gun just taken is handed over after a pause.
            Seconds(1f);
            DrawAnotherKindThan(pickup.itemData.value);
            var before = InHand;
            Press(Key.E);
            Until(
                () => InHand != before,
                limit: 4f,
                what: $"a gun from slot {slot} ({pickup.itemData.value}) in place of {before}, carrying {Carried}"
            );
            Expect(InHand == pickup.itemData.value, $"the gun of slot {slot} ({pickup.itemData.value}), not {InHand}");
            Seconds(1f);
            Expect(InHand == pickup.itemData.value, $"nothing more to be taken after slot {slot}");
        }
        Picture("armed");

        Vector3 Before(ItemInteraction pickup) => Map.GroundBelow(pickup.myPosition + table.Forward * BeforeTheTable);
    }

    /// <summary>
    /// An unarmed player who walks up to the table among three guns is armed by auto-pick, and no gun of his is swapped
    /// away onto the floor to make room for a third.
    /// </summary>
    protected void ArmAtTheTable()
    {
        Step("Arm at the table");
        var middle = FlagstrifeWeaponSetter.Instance!.wepons[1];
        var table = middle.Transform.Parent!;
        var set = WeaponSetManager.Instance;
        Expect(set.PrimaryGuns.Count + set.SecondaryGuns.Count == 0, "to come to the table unarmed");
        // Bots fall in their fights all over the arena meanwhile, and leave their boxes where they fall.
        int DropsHere() =>
            DroppedItemManager.Instance.droppedItems.Values.Count(drop =>
                Vector3.Distance(drop.Transform.Position, middle.myPosition) < ByTheTable
            );
        var drops = DropsHere();
        PlaceAt(Map.GroundBelow(middle.myPosition + table.Forward * BeforeTheTable), table.Angles.Y + 180f);
        Until(() => set.PrimaryGuns.Count + set.SecondaryGuns.Count > 0, limit: 6f, what: "auto-pick to take a gun");
        Seconds(4f);
        Picture("armed-at-the-table");
        Expect(DropsHere() == drops, $"no gun dropped to make room, not {DropsHere() - drops}");
        Expect(set.PrimaryGuns.Count == WeaponSet.MostPrimaries, $"both slots filled, not {set.PrimaryGuns.Count}");
    }

    /// <summary>Auto-pick takes a gun that stays on the table once, however long the player stands by it.</summary>
    private void StandByOneGun(ItemInteraction pickup, Transform table)
    {
        var gun = pickup.itemData.value;
        int Copies() => WeaponSetManager.Instance.PrimaryGuns.Count(carried => carried.weaponId == gun);
        var before = Copies();
        PlaceAt(Map.GroundBelow(pickup.myPosition + table.Forward * BeforeOneGun), table.Angles.Y + 180f);
        // Offline a gun taken comes back after three seconds, as a new one.
        Seconds(2f);
        Expect(
            Copies() <= before + 1,
            $"auto-pick to take the gun at the end of the table once, not {Copies() - before} times"
        );
    }

    /// <summary>Walks sideways along the table in short steps, facing it, until the feet are over the spot.</summary>
    private void SidestepTo(Vector3 spot)
    {
        const float closeEnough = 0.2f;
        const int mostSteps = 40;
        float Across() => Vector3.Dot(spot - Here, Eye.Right.Flat.Normalized);
        for (var step = 0; step < mostSteps && MathF.Abs(Across()) > closeEnough; step++)
        {
            HoldFor(MathF.Abs(Across()) > 0.6f ? 0.15f : 0.04f, Across() > 0f ? Key.D : Key.A);
            Seconds(0.15f);
        }
        Expect(MathF.Abs(Across()) <= closeEnough, $"to stand before the slot, not {Across():F2} m aside");
    }

    private static int InHand => WeaponSetManager.Instance.currentWeaponId.weaponId;

    private static string Carried =>
        string.Join(", ", WeaponSetManager.Instance.PrimaryGuns.Select(weapon => weapon.weaponId));

    /// <summary>
    /// An armed player who takes a gun of the kind in his hand swaps it for its like, which shows nowhere: he draws
    /// his other gun first, as auto-pick may have armed him with either.
    /// </summary>
    private void DrawAnotherKindThan(int gun)
    {
        var carried = WeaponSetManager.Instance.PrimaryGuns;
        var other = carried.FindIndex(weapon => weapon.weaponId != gun);
        if (InHand != gun || other < 0)
            return;
        Press(other == 0 ? Key.Digit1 : Key.Digit2);
        Until(() => InHand != gun, limit: 4f, what: "the other gun drawn");
        Seconds(0.5f);
    }
}
