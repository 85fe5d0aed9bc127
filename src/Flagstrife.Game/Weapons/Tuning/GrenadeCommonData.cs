using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Weapons.Tuning;

public sealed class GrenadeCommonData : CommonData
{
    /// <summary>Metres a second at which a grenade leaves the hand.</summary>
    public float throwForce = 18f;

    /// <summary>Seconds from the start of the throw to the release.</summary>
    public float ejectDelay = 0.2f;
}
