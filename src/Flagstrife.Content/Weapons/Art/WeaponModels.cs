using System.Collections.Concurrent;
using Flagstrife.Content.Weapons.Art.Recipes;

namespace Flagstrife.Content.Weapons.Art;

/// <summary>The recipe of every weapon of the catalogue, by id. A model is built when first asked for.</summary>
public static class WeaponModels
{
    private static readonly Dictionary<int, Action<WeaponSketch>> Recipes = new()
    {
        [0] = Sidearms.Wasp,
        [1] = Automatics.Hornet,
        [3] = Sidearms.TwinJacks,
        [7] = Sidearms.Marshal,
        [8] = Sidearms.Bulwark,
        [9] = Automatics.Rattler,
        [12] = LongGuns.Drover,
        [14] = HandItems.Shuriken,
        [15] = LongGuns.Coachman,
        [17] = Automatics.Ranger,
        [18] = Automatics.Ox,
        [20] = HandItems.Slugger,
        [21] = LongGuns.Breaker,
        [22] = Launchers.Comet,
        [23] = Launchers.Stalker,
        [25] = Launchers.Fogger,
        [24] = Launchers.Harpy,
        [28] = LongGuns.Goliath,
        [29] = HandItems.StickGrenade,
        [31] = HandItems.Axe,
        [32] = HandItems.Knife,
        [41] = HandItems.Grenade,
        [42] = HandItems.SoundWave,
        [43] = HandItems.SmokeBomb,
        [44] = HandItems.FlashBomb,
        [45] = HandItems.Medkit,
        [46] = HandItems.EnergyDrink,
        [47] = HandItems.PainKiller,
        [48] = HandItems.Tomato,
        [51] = HandItems.Nothing,
        [52] = HandItems.Nothing,
        [59] = Sidearms.Marlin,
        [64] = Automatics.Taiga,
        [69] = Automatics.Kestrel,
        [74] = Automatics.Mantis,
        [82] = Automatics.Viper,
        [84] = Automatics.Cyclone,
        [89] = LongGuns.Heron,
        [90] = LongGuns.Osprey,
        [100] = Launchers.Toad,
        [110] = Automatics.Paladin,
        [118] = Automatics.Cicada,
    };

    // One that asks for a model while another thread builds it waits for that one rather than building it again.
    private static readonly ConcurrentDictionary<int, Lazy<WeaponModel>> Built = [];

    public static bool Has(int weaponId) => Recipes.ContainsKey(weaponId);

    /// <summary>Every weapon that has a model.</summary>
    public static IEnumerable<int> Ids => Recipes.Keys;

    public static WeaponModel Of(int weaponId) =>
        Built.GetOrAdd(weaponId, static id => new Lazy<WeaponModel>(() => Build(id))).Value;

    /// <summary>
    /// Builds every model on the pool's threads. The menu's first screen needs them all at once, for the poses of
    /// the weapons, and building them there took most of its first frame.
    /// </summary>
    public static void BuildAll(ParallelOptions workers) =>
        Parallel.ForEach(Recipes.Keys, workers, weaponId => Of(weaponId));

    private static WeaponModel Build(int weaponId)
    {
        var (recipe, sketch) = (Recipes[weaponId], new WeaponSketch());
        recipe(sketch);
        return new WeaponModel(recipe.Method.Name, sketch);
    }
}
