/*
 * Ties each mode-dependent list of RandomItemSetter to a Deal method; RandomItemSetter creates it
 * in OnCreate and calls it in OnStart.
 */
namespace Flagstrife.Game.Items.Placed.Dealing;

/// <summary>The classic modes' loot: no fuel and no melee weapons, but more ammunition.</summary>
public sealed class ClassicShortModeRandomItemSetter(RandomItemSetter points) : IGameModeRandomItemSetter
{
    public void SetWeapons() => points.weapons.ForEach(Deal.WeaponWithAmmo);

    public void SetFuels() => points.fuels.ForEach(Deal.LargeAmmo);

    public void SetRandomAmmo() => points.randomAmmo.ForEach(Deal.LargeAmmo);

    public void SetFood() => points.foods.ForEach(Deal.LargeAmmo);

    /// <summary>
    /// Of 10 points, 10 * 65 / 100 = 6 get helmets and 4 medicine.
    /// </summary>
    public void SetCloths() =>
        points.OncePlayerExists(() => new PointDraw(points.cloths).Share(65, Deal.Helmet).Rest(Deal.Medicine));

    public void SetNonLaunchers() => points.nonlaunchers.ForEach(Deal.Weapon);
}
