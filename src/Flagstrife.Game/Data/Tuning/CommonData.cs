using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Data.Tuning;

/// <summary>The base of the tuning records.</summary>
public class CommonData
{
    public CommonDataType commonDataType;
}
