using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Weapons.Tuning;

/// <summary>The first-person clips of the hand that throws stars.</summary>
public sealed class ShurikenCommonData : CommonData
{
    public string fireAnimName = "";
    public string idleHandsName = "";
    public string walkingHandsName = "";
    public float walkHandsSpeed = 1f;
    public float runHandsSpeed = 1.5f;
}
