using Flagstrife.Content.Players;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player.Skydiving;
using Flagstrife.Game.Tests.Match;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Tests.Weapons;

/// <summary>When the local player's crosshair is on the screen.</summary>
public sealed class CrosshairTests : MatchTest
{
    /// <summary>
    /// A classic respawn drops the player from high above his spawn point: the crosshair waits for the landing, as at
    /// the first jump, and comes back at once after a respawn on the ground.
    /// </summary>
    [Fact]
    public void ARespawnInTheAirLeavesTheCrosshairToTheLanding()
    {
        Begin(GameMode.ClassicShortMode);
        var me = Join(PlayerKind.Human);
        Hub.localPlayer = me;
        var beam = me.weaponManager.laserBeam;
        var crosshair = new SceneObject("Crosshair").Add<RectTransform>();
        beam.crossHairRectTransform = crosshair;

        beam.OnPlayerDied();
        me.parachuteController.mState = DiverState.Diving;
        beam.OnPlayerRespawned();
        Assert.False(crosshair.SceneObject.ActiveSelf, "shown in the fall");

        me.parachuteController.mState = DiverState.None;
        me.PlayerLanded();
        Assert.True(crosshair.SceneObject.ActiveSelf, "hidden after the landing");

        beam.OnPlayerDied();
        Assert.False(crosshair.SceneObject.ActiveSelf, "shown on a dead player");
        beam.OnPlayerRespawned();
        Assert.True(crosshair.SceneObject.ActiveSelf, "hidden after a respawn on the ground");
    }

    /// <summary>
    /// The big map, open at the death, blocks the crosshair through the respawn; closed during the fall that follows,
    /// it leaves the crosshair to the landing as well.
    /// </summary>
    [Fact]
    public void TheBigMapClosedInARespawnsFallLeavesTheCrosshairToTheLanding()
    {
        Begin(GameMode.ClassicShortMode);
        var me = Join(PlayerKind.Human);
        Hub.localPlayer = me;
        var beam = me.weaponManager.laserBeam;
        var crosshair = new SceneObject("Crosshair").Add<RectTransform>();
        beam.crossHairRectTransform = crosshair;

        beam.OnMinimapSwitched(worldMapClosed: false);
        beam.OnPlayerDied();
        me.parachuteController.mState = DiverState.Diving;
        beam.OnPlayerRespawned();
        beam.OnMinimapSwitched(worldMapClosed: true);
        Assert.False(crosshair.SceneObject.ActiveSelf, "shown in the fall");

        me.parachuteController.mState = DiverState.None;
        me.PlayerLanded();
        Assert.True(crosshair.SceneObject.ActiveSelf, "hidden after the landing");
    }
}
