using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Weapons.Tuning;

/// <summary>The first-person clips of the bare hands.</summary>
public sealed class BodyHandsCommonData : CommonData
{
    /// <summary>The two punches, which take turns.</summary>
    public List<string> hittingHandsName = [];
    public string idleHandsName = "";
    public string walkingHandsName = "";
    public float walkHandsSpeed = 1f;
    public float runHandsSpeed = 1.5f;
}
