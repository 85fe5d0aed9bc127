using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Items.Catalogues;

/// <summary>How much auto-pick gathers of each thing until the player sets a limit of their own.</summary>
public sealed class ItemDefualtAutoPickLimits : CommonData
{
    public int PistolAmmo = 60;
    public int SmgAmmo = 180;
    public int RifleAmmo = 180;
    public int ShotgunAmmo = 60;
    public int SniperAmmo = 40;
    public int MinigunAmmo = 220;
    public int GrenadeLauncherAmmo = 20;
    public int GrenadeLimit = 1;
    public int SmokeBombLimit = 1;
    public int SoundWaveLimit = 1;
    public int FlashBombLimit = 1;
    public int PainKillerLimit = 2;
    public int EnergyDrinkLimit = 2;
    public int InjectionLimit = 2;
    public int Scope6xLimit = 1;
    public int Scope8xLimit = 1;
    public int Scope10xLimit = 1;
    public int FuelLimit = 1;
}
