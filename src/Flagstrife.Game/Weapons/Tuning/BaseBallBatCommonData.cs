using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Weapons.Tuning;

/// <summary>The first-person clips of the weapons that are swung.</summary>
public sealed class BaseBallBatCommonData : CommonData
{
    public List<string> fireAnimsAName = [];
    public string readyAnimName = "";
    public string hideAnimName = "";
    public float inAccuracy;
}
