using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Player.Camera;

/// <summary>The clips of the first-person hands in water.</summary>
public sealed class SwimmingCommonData : CommonData
{
    public string swimClipName = "";
    public string idleClipName = "";
}
