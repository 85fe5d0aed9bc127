using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Weapons.Tuning;

/// <summary>The knife's first-person clips, for each of its two grips.</summary>
public sealed class KnifeCommonData : CommonData
{
    public List<string> fireAnimsAName = [];
    public List<string> fireAnimsBName = [];
    public string hideAName = "";
    public string hideBName = "";
    public string readytoAName = "";
    public string readytoBName = "";
    public string switchAName = "";
    public string switchBName = "";
    public float inAccuracy;
}
