using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Services;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Vehicles;

/// <summary>
/// How near a vehicle must be to the local player for its icon to show, in whole metres, by game mode: the same for
/// every kind of vehicle.
/// </summary>
public static class VehicleMinimapDistances
{
    public const int ClassicShort = 30;
    public const int FlagstrifeTeam = 10;

    /// <summary>The remote setting "car_minimap_distance", truncated to whole metres.</summary>
    public static int BattleRoyale => (int)UpdateChecker.CarMinimapDistance;

    /// <summary>
    /// One of a kind's three rules for the current game mode; none in a scene without one of the four modes.
    /// </summary>
    public static TRule? ModeWise<TRule>(Func<TRule> battleRoyale, Func<TRule> classicShort, Func<TRule> flagstrifeTeam)
        where TRule : class =>
        GameModeManager.Instance.OrNull()?.gameMode switch
        {
            GameMode.BattleRoyaleTeam => battleRoyale(),
            GameMode.ClassicShortMode or GameMode.ClassicShortModeTeam => classicShort(),
            GameMode.FlagstrifeTeam => flagstrifeTeam(),
            _ => null,
        };
}
