/*
 * Ties RandomItemSetter's mode-dependent lists to Deal methods for battle royale, with PointDraw
 * splitting those that mix sorts.
 */
namespace Flagstrife.Game.Items.Placed.Dealing;

/// <summary>Battle royale's loot.</summary>
public sealed class SurvivalModeRandomItemSetter(RandomItemSetter points) : IGameModeRandomItemSetter
{
    public void SetWeapons() => points.weapons.ForEach(Deal.WeaponWithAmmo);

    public void SetFuels() => points.fuels.ForEach(point => point.Become(Deal.FuelCanId));

    public void SetRandomAmmo() => points.randomAmmo.ForEach(Deal.AnyAmmo);

    public void SetFood() => points.foods.ForEach(Deal.LargeAmmo);

    public void SetCloths() =>
        points.OncePlayerExists(() => new PointDraw(points.cloths).Share(75, Deal.Helmet).Rest(Deal.Weapon));

    /// <summary>
    /// Both percentages count from the full list, not from what is left: 8 points give 2 melee, 2
    /// medicine and 4 weapons.
    /// </summary>
    public void SetNonLaunchers() =>
        new PointDraw(points.nonlaunchers).Share(25, Deal.Melee).Share(37, Deal.Medicine).Rest(Deal.Weapon);
}
