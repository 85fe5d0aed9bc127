using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Weapons.Tuning;

/// <summary>The reload sound and the first-person clips of one class of gun.</summary>
public class GenericShooterCommonData : CommonData
{
    public string reloadSound = "";
    public string fireAnimName = "";
    public string reloadAnimName = "";
    public string hideAnimName = "";
}
