/*
 * Supplies the flight height and forward force for each kind of match from shared tuning data.
 * DropAircraftController creates one of these for its mode and reads both values at each physics
 * step. Nothing is cached here, so a changed tuning value takes effect on the next step.
 */
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Match.Flight;

/// <summary>How high and how hard a mode's drop aircraft flies.</summary>
public interface IGameModeHelicopterController
{
    float HelicopterEffectiveHeight { get; }

    /// <summary>Newtons for each kilogram, at full throttle.</summary>
    float HelicopterForwardForce { get; }
}

public sealed class BatteleRoyalModeHelicopterController : IGameModeHelicopterController
{
    public float HelicopterEffectiveHeight =>
        CommonDataHolder.Instance.gameCommonData.battleRoyalHelicopterEffectiveHight;

    /// <summary>
    /// Multiplied by the throttle and the body's mass: while cruising, 0.8 of this value is applied
    /// for each kilogram.
    /// </summary>
    public float HelicopterForwardForce =>
        PlayerCommonDataHolder.Instance.playerCommonData.battleRoyalHelicopterForwardForce;
}

public sealed class ClassicShortModeHelicopterController : IGameModeHelicopterController
{
    public float HelicopterEffectiveHeight =>
        CommonDataHolder.Instance.gameCommonData.classicShortHelicopterEffectiveHight;

    public float HelicopterForwardForce =>
        PlayerCommonDataHolder.Instance.playerCommonData.classicShortHelicopterForwardForce;
}
