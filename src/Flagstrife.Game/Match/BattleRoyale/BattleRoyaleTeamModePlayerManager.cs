using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Match.BattleRoyale;

/// <summary>One life each: a dead player's body lies for a while, then goes.</summary>
public class BattleRoyaleTeamModePlayerManager(PlayerManager player) : PlayerStrategy(player)
{
    private const int ShortestBodySeconds = 12;
    private const int LongestBodySeconds = 14;

    public override void PlayerDied1()
    {
        if (playerManager.IsLocalPlayer())
            PlayerSpawner.Instance.OnLocalPlayerDied();
    }

    /// <summary>The kill feed has gone with the HUD, so only the death screen can say who did it.</summary>
    public override void PlayerDied2()
    {
        base.PlayerDied2();
        UiReferences.RespawningUiPanel.OrNull()?.EnableInUi();
    }

    public override void PlayerDied3()
    {
        base.PlayerDied3();
        if (!playerManager.IsLocalPlayer())
            After(Chance.Range(ShortestBodySeconds, LongestBodySeconds + 1), HideIfStillDead);
    }

    public override float GetMaxTimeBetweenBursts() => 4f;

    public override float GetCreateSoundDistance() => playerManager.IsLocalPlayer() ? 200f : 100f;

    public override int GetParachuteOpenDistance() => 300;

    public override float GetBakeBoxDestroyDistance() => Common.bakeBoxDestroyDistance;

    private void HideIfStillDead()
    {
        if (!playerManager.IsAlive())
            HideBody();
    }
}
