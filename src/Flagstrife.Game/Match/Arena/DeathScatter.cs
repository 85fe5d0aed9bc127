/*
 * Works out what a dead player leaves behind, then drops it over time. Begin takes the load from
 * CarriedLoad for the local player or BotLoad for a bot, and Scatter drops each weapon followed by
 * its heaps of rounds. The routine is bound to the player's scene object.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Items.Drops;
using Flagstrife.Game.Player;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Match.Arena;

/// <summary>Drops a fallen player's guns and their ammunition one after another, so that they spread out.</summary>
internal static class DeathScatter
{
    private const float WeaponPause = 0.35f;
    private const float AmmoPause = 0.25f;
    private const int BotLeastRounds = 35;
    private const int BotMostRounds = 49;

    /// <summary>A remote player's own client drops for it.</summary>
    public static void Begin(PlayerManager player)
    {
        // The load is built as an argument, before the routine's first step. Building it inside
        // Scatter would put it off until the iterator runs.
        if (player.IsLocalOrBot)
            Routine.RunWhileAlive(player.SceneObject, Scatter(player, player.IsAI ? BotLoad(player) : CarriedLoad()));
    }

    /// <summary>Equal heaps; the remainder is lost.</summary>
    internal static int[] Split(int rounds)
    {
        // With 250 rounds there are 4 heaps of 62 and 2 rounds are lost; exactly 300 still gives
        // 4, of 75 each. Zero or less gives no heaps, and then the division is never reached.
        var heaps = rounds switch
        {
            > 300 => 6,
            > 200 => 4,
            > 100 => 3,
            > 80 => 2,
            > 0 => 1,
            _ => 0,
        };
        return [.. Enumerable.Range(0, heaps).Select(_ => rounds / heaps)];
    }

    /// <summary>Taken at once, since the death empties the pockets. Guns of one calibre share their reserve.</summary>
    private static List<(WeaponInstance Weapon, int[] Heaps)> CarriedLoad()
    {
        var counted = new HashSet<AmmoCategory>();
        return WeaponSetManager
            .Instance.PrimaryGuns.FindAll(gun => gun != WeaponInstance.None)
            .ConvertAll(gun =>
            {
                var reserve = AmmoManager.ReserveOf(gun.weaponId);
                // Add returns false for a calibre seen before, so the reserve is dropped once. If
                // two guns share 120 rounds, the first gets three heaps of 40 and the second none.
                return (gun, Split(counted.Add(reserve) ? AmmoManager.Instance.GetAmmoOfCategory(reserve) : 0));
            });
    }

    /// <summary>
    /// A bot drops only its current weapon, with heaps of random size that do not depend on any
    /// ammunition count.
    /// </summary>
    private static List<(WeaponInstance Weapon, int[] Heaps)> BotLoad(PlayerManager bot) =>
        [
            (
                bot.weaponManager.currentWeaponId,
                [
                    .. Enumerable
                        .Range(0, Chance.Range(2, 4))
                        .Select(_ => Chance.Range(BotLeastRounds, BotMostRounds + 1)),
                ]
            ),
        ];

    private static IEnumerator<Wait> Scatter(PlayerManager player, List<(WeaponInstance Weapon, int[] Heaps)> load)
    {
        foreach (var (weapon, heaps) in load)
        {
            // A weapon with no third-person model listed counts as empty.
            var loaded = player.weaponManager.weaponsThirdPerson.GetValueOrDefault(weapon.weaponId)?.CurrentAmmo ?? 0;
            DroppedItemManager.Instance.PlaceDroppingItem(
                DroppedItemType.OnDeathWeaponDrop,
                player,
                $"{weapon},{loaded}"
            );
            // A gun with three heaps takes 0.35 + 3 × 0.25 = 1.1 seconds before the next one
            // falls.
            yield return Wait.Seconds(WeaponPause);

            var reserve = AmmoManager.ReserveOf(weapon.weaponId);
            foreach (var rounds in heaps)
            {
                player.AddAmmoToPickupList(reserve);
                player.ManuallyDropAmmo(ItemDataHolder.Instance.GetItemIdForAmmoCategory(reserve), rounds);
                yield return Wait.Seconds(AmmoPause);
            }
        }
        player.pickedAmmoCategories.Clear();
    }
}
