using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Weapons.Tuning;

/// <summary>The sounds and the first-person clips of the pump action.</summary>
public sealed class ShotgunCommonData : CommonData
{
    public string pumpSound = "";
    public string reloadonceSound = "";
    public string reloadlastSound = "";
    public string fireAnimName = "";
    public string toreloadAnimName = "";
    public string reloadonceAnimName = "";
    public string reloadlastAnimName = "";
    public string readyAnimName = "";
    public string pumpAnimName = "";
    public string hideAnimName = "";

    /// <summary>The speed of the clip that loads one shell.</summary>
    public float reloadSpeed = 3f;
}
