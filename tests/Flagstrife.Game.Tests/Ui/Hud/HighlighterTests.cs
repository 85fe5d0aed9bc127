/*
 * Checks on joined players that the outline has a width on others while they live and none on the
 * local player, and that the default material is never written to. Highlighter gives each player a
 * body material of his own, so a width set on one cannot show up on another.
 */
using Flagstrife.Content.Players;
using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Player;
using Flagstrife.Game.Tests.Match;
using Flagstrife.Game.Ui.Hud.Feedback;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Tests.Ui.Hud;

public sealed class HighlighterTests : MatchTest
{
    public HighlighterTests() => Begin(GameMode.BattleRoyaleTeam);

    [Fact]
    public void OthersAreOutlinedWhileAliveAndThePlainMaterialNever()
    {
        var (local, bot) = (Join(PlayerKind.Human, TeamIds.TeamOne), Join(PlayerKind.Bot));
        var (mine, theirs) = (Highlighter(local), Highlighter(bot));
        var plain = Highlighter(Join(PlayerKind.Bot));
        // Replaces the material that Highlighter has just assigned, which leaves this player as
        // the one case with the default material.
        Body(plain).Material = Material.Default;

        foreach (var highlighter in (PlayerHighlighter[])[mine, theirs, plain])
            highlighter.AddHighlighterToPlayer();

        // The local player and the default material must both read 0 after the same call that
        // outlines the bot.
        Assert.Equal(
            (0f, theirs.width, 0f),
            (Width(mine), Width(theirs), Material.Default.GetFloat(OutlineController.WidthName))
        );
        theirs.OnPlayerDied();
        Assert.Equal(0f, Width(theirs));
        theirs.OnPlayerRespawned();
        Assert.Equal(theirs.width, Width(theirs));
    }

    private static PlayerHighlighter Highlighter(PlayerManager player)
    {
        var highlighter = player.Require<PlayerHighlighter>();
        Body(highlighter).Material = new Material("Body");
        return highlighter;
    }

    private static Renderer Body(PlayerHighlighter highlighter) => highlighter.outline!.Require<Renderer>();

    private static float Width(PlayerHighlighter highlighter) => highlighter.outline!.Width;
}
