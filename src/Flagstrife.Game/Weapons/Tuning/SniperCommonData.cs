using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Weapons.Tuning;

/// <summary>The reload sound and the first-person clips of the bolt action.</summary>
public sealed class SniperCommonData : CommonData
{
    public string reloadSound = "";
    public string fireAnimName = "";
    public string reloadAnimName = "";
    public string readyAnimName = "";
    public string ejectshellAnimName = "";
    public string hideAnimName = "";
    public float ejectShellAnimSpeed = 2f;

    /// <summary>Seconds that the bolt adds to a third-person reload.</summary>
    public float ejectShellWaitTime = 0.1f;
}
