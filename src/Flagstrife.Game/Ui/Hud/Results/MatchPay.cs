using System.Globalization;
using Flagstrife.Engine.Assets;
using Flagstrife.Game.Services;

namespace Flagstrife.Game.Ui.Hud.Results;

/// <summary>What a match pays. A head-shot kill is counted among the kills too, and earns only the head shot's experience.</summary>
public readonly record struct MatchPay(int XpPerRound, int XpPerKill, int XpPerHeadShot, int CoinsPerKill)
{
    public static MatchPay Royale { get; } =
        new(UpdateChecker.XpPerRound, UpdateChecker.XpPerKill1, UpdateChecker.XpPerHeadShot, CoinsPerKill: 5);

    public static MatchPay Arcade { get; } =
        new(
            UpdateChecker.ArcadeXpPerRound,
            UpdateChecker.ArcadeXpPerKill,
            UpdateChecker.ArcadeXpPerHeadShot,
            CoinsPerKill: 4
        );

    public int Experience(int kills, int headShots) =>
        XpPerRound + kills * XpPerKill + headShots * (XpPerHeadShot - XpPerKill);

    /// <summary>
    /// Says what earned what, so that a match without a finish does not seem to have been forgotten: only finishes pay
    /// coins, and the match itself pays experience.
    /// </summary>
    public string Describe(int kills) =>
        string.Format(
            CultureInfo.InvariantCulture,
            Translations.Get("results.pay"),
            CoinsPerKill,
            kills * CoinsPerKill,
            XpPerRound,
            XpPerKill,
            XpPerHeadShot
        );
}
