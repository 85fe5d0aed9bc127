using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Weapons.Tuning;

namespace Flagstrife.Game.Weapons.Firearms.Mechanical.Parts;

/// <summary>Finds a gun's handling noises in the tuning record of its sound category, whichever class that has.</summary>
internal static class HandlingSounds
{
    public static string Reload(CommonData? tuning) =>
        tuning switch
        {
            GenericShooterCommonData record => record.reloadSound,
            MinigunCommonData record => record.reloadSound,
            ShotgunCommonData record => record.reloadonceSound,
            _ => "",
        };

    public static string Pump(CommonData? tuning) => (tuning as ShotgunCommonData)?.pumpSound ?? "";
}
