using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Player;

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
