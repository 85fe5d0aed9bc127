using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Weapons.Loadout;

namespace Flagstrife.Game.Weapons.Display;

/// <summary>Rewrites the buttons of all carried guns, with the shared reserve of each one's ammunition.</summary>
public sealed class UpdateWeaponSetAmmoTextInUI : AmmoTextCommand
{
    protected override void Write(WeaponManager hub)
    {
        var set = WeaponSetManager.Instance;
        for (var i = 0; i < set.PrimaryGuns.Count; i++)
        {
            if (hub.FirstPerson(set.PrimaryGuns[i].weaponId) is { } gun && Describe(gun, i) is { } text)
                Buttons.SetPrimaryWeaponAmmoText(i, text);
        }
        for (var i = 0; i < set.SecondaryGuns.Count; i++)
        {
            if (hub.FirstPerson(set.SecondaryGuns[i].weaponId) is { } gun)
                Buttons.SetSecondaryWeaponAmmoText(i, Describe(gun, i) ?? "");
        }
    }

    /// <summary>Colours the slot's button and gives its text, or null when the gun has no copy in that slot.</summary>
    private static string? Describe(WeaponCommonProperties gun, int index)
    {
        if (!gun.gunInstanceProperties.TryGetValue(index, out var copy))
            return null;
        if (copy.currentammo < 1 && gun.TotalAmmo < 1)
            Buttons.SetColorInWeaponUi(gun.weaponId, Color.Red, index);
        else
            Buttons.StopWeaponAmmoOverHower(gun.weaponId, index);
        return TextOf(gun, copy.currentammo, AmmoManager.Instance.GetAmmoOfCategory(gun.GetWeaponAmmoCategory()));
    }
}
