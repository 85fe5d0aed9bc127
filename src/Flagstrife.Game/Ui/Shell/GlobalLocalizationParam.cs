using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Weapons.Arsenal;

namespace Flagstrife.Game.Ui.Shell;

/// <summary>The values that translated texts can hold. Set them all just before translating.</summary>
public sealed class GlobalLocalizationParam : Script
{
    private static readonly string[] Names = ["GUNNAME", "ROUND", "VALUE", "STATIC"];

    private int _value,
        _round;
    private string _gunName = "",
        _staticString = "";

    /// <summary>An unknown weapon, such as -1, keeps the name of the last one.</summary>
    public void SetParameters(int value, int weaponId, int round, string staticString, bool upperCase)
    {
        (_value, _round, _staticString) = (value, round, staticString);
        if (WeaponUpgradeDataHolder.Instance.GetWeaponUpgradeDataOf(weaponId) is { } weapon)
            _gunName = upperCase ? weapon.name.ToUpperInvariant() : weapon.name;
        foreach (var name in Names)
            Translations.SetParameter(name, GetParameterValue(name));
    }

    public string GetParameterValue(string name) =>
        name switch
        {
            "GUNNAME" => _gunName,
            "ROUND" => $"{_round}",
            "VALUE" => $"{_value}",
            "STATIC" => _staticString,
            _ => "",
        };
}
