using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Match.Arena;
using Flagstrife.Game.Weapons.Loadout;

namespace Flagstrife.Playtests.Scenarios.Matches;

// Arming at the team's table as a player does: stand before a gun, look at it, press the key.
public abstract partial class MatchScenario
{
    /// <summary>Where a player stands before the table, from the guns, in metres.</summary>
    private const float BeforeTheTable = 1.2f;

    /// <summary>
    /// Walks along the table and back, taking the gun in front each time. Every slot is within reach of the next,
    /// and the way back comes to guns taken a moment before, without leaving their reach.
    /// </summary>
    protected void TakeGunsAlongTheTable()
    {
        Step("Take guns along the table");
        var pickups = FlagstrifeWeaponSetter.Instance!.wepons;
        var (start, facing) = (Here, Eye.Angles.Y);
        foreach (var slot in (int[])[0, 1, 2, 1, 0])
        {
            var pickup = pickups[slot];
            var table = pickup.Transform.Parent!;
            PlaceAt(Map.GroundBelow(pickup.myPosition + table.Forward * BeforeTheTable), table.Angles.Y + 180f);
            LookAt(pickup.myPosition);
            // Offline a gun taken leaves the table for a moment.
            Until(() => pickup.IsAvailable, limit: 8f);
            // The nearby list checks a few items a frame, and a gun just taken is handed over after a pause.
            Seconds(1f);
            var before = InHand;
            Press(Key.E);
            Until(() => InHand != before, limit: 4f, what: $"a gun from slot {slot}");
            Expect(InHand == pickup.itemData.value, $"the gun of slot {slot} ({pickup.itemData.value}), not {InHand}");
            Seconds(1f);
            Expect(InHand == pickup.itemData.value, $"nothing more to be taken after slot {slot}");
        }
        Picture("armed");
        // Back to where the walk began, for whatever the scenario does next.
        PlaceAt(start, facing);
    }

    private static int InHand => WeaponSetManager.Instance.currentWeaponId.weaponId;
}
