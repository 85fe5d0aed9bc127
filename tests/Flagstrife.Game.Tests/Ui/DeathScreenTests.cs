/*
 * Plays an offline battle royale until the local player dies outside the play area, then checks
 * the kill line of the death screen and that the results hold back for the verdict delay.
 * LoadLanded fixes the mode and the map; the loading and the stepping of time come from the base
 * class.
 */
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Tests.Ui;

/// <summary>The local player of a real offline battle royale dies, and the death screen says what killed him.</summary>
public sealed class DeathScreenTests : OfflineMatchTest
{
    [Fact]
    public void ADeathOutsideThePlayAreaIsShownAsThePlayAreasBeforeTheResults()
    {
        var me = LoadLanded();
        GameManager.canDamage = me.spawnedFromHelicopter = RestrictedArea.Instance!.active = true;
        // The death is not staged: the match itself has to kill him out here, within the limit of
        // 120 given to StepUntil.
        me.Transform.Position = new Vector3(4000f, 0f, 0f);
        StepUntil(() => !me.IsAlive(), 120f);

        var panel = UiReferences.RespawningUiPanel;
        Assert.True(panel.killLine.ActiveInHierarchy);
        Assert.Equal("Playzone", panel.finisherName.Value);
        Assert.True(panel.deadExplosiveImage.Enabled);
        // StepUntil returns at the death, so this stops half a second short of the results.
        StepSeconds(MatchOutcome.VerdictDelay - 0.5f);
        Assert.False(MatchOutcome.IsResultsScreenShowing);
        Assert.True(panel.killLine.ActiveInHierarchy);
    }

    private PlayerManager LoadLanded()
    {
        var me = LoadOfflineMatch(GameMode.BattleRoyaleTeam, MapCatalogue.Iceland);
        return me;
    }
}
