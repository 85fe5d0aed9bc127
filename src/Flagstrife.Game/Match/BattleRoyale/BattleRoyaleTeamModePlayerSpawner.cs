/*
 * Chooses places in the play area and keeps up the supply of bots. SpawnControlledPlayer starts
 * the item grid's load, and the local player is created through that load's callback. SetWatcher
 * then gives the local player a bot spawner and, in the offline campaign, hands bots outside team
 * one to the recycler. SpawnNewBotAround finds a place, reuses a bot if the recycler has one and
 * otherwise loads a prefab. OnDestroy stops the spawners and the recycler.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Assets.Streaming;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Spawning.Ai.Population;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.BattleRoyale;

/// <summary>Places players anywhere in the play area, and offline keeps bots coming up behind the local player.</summary>
public sealed class BattleRoyaleTeamModePlayerSpawner(PlayerSpawner spawner) : SpawnStrategy(spawner)
{
    private const int FirstBotId = 2;

    /// <summary>Bots appear no nearer than this share of the radius.</summary>
    private const float RingInnerShare = 0.8f;

    private readonly List<AiSpawner> _aiSpawners = [];
    /// <summary>
    /// Null outside the offline campaign, where each new bot is therefore built from a prefab.
    /// </summary>
    private readonly AiReCycler? _aiReCycler = GameModeManager.Instance.isOfflineCampaignMode
        ? new AiReCycler(checkInterval: 10, radius: 310)
        : null;

    private int _nextBotId = FirstBotId;

    public override PlayerSpawnPos GetRandomSpawnPos(bool isLocalPlayer) => DrawInPlayArea(share: 1f, acceptVoid: true);

    /// <summary>On the half ring behind the centre, facing the way the centre does.</summary>
    public override PlayerSpawnPos? GetRandomSpawnPosAround(
        Vector3 centerPos,
        Vector3 centerForward,
        Vector3 centerRight,
        int radius
    )
    {
        // Takes the play area's height instead of the centre's, so a player high on a roof or hill
        // does not lift the ring.
        var centre = centerPos.WithY(PlayAreaCircle().myPosition.Y);
        // Flattened so that looking up or down does not tilt the ring.
        var (ahead, right) = (centerForward.Flat, centerRight.Flat);
        var ground = GroundDraw.Find(() =>
        {
            var step = RandomHeading() * Chance.Range(RingInnerShare * radius, radius);
            // The sideways part keeps its sign, while the forward part is made positive and
            // subtracted, which puts the point behind. With radius 100 the distance is 80 to 100:
            // a step of 60 across and 70 or -70 along both give 60 to the right and 70 back.
            return centre + right * step.X - ahead * MathF.Abs(step.Z);
        });
        return ground is { } feet ? new PlayerSpawnPos(feet, Quaternion.Look(ahead).Angles.Y) : null;
    }

    public override void SpawnNewBotAround(
        Vector3 centerPos,
        Vector3 centerForward,
        Vector3 centerRight,
        int radius,
        int botId
    )
    {
        // Checked before the recycler is asked, so no bot is taken out of it without a place to
        // go. Without ground this call spawns nothing.
        if (GetRandomSpawnPosAround(centerPos, centerForward, centerRight, radius) is not { } place)
            return;
        if (_aiReCycler?.GetAiPlayerToReuse() is { } recycled)
        {
            recycled.Transform.Position = place.position;
            recycled.ReuseAiOffline(NewNameFor(recycled));
            return;
        }
        PrefabManager.Instance.GetOfflineBotPlayerPrefab(
            botId,
            template =>
            {
                // The callback may come after the spawner is gone. The id is taken here and not
                // earlier, so an abandoned load uses none up.
                if (playerSpawner.Exists())
                    Create(template, place, TakeBotId());
            }
        );
    }

    public override void SpawnControlledPlayer() => LoadWaitingArea(GetWaitingAreaRandomSpawnPos().position);

    public override void LoadWaitingArea(Vector3 waitingAreaPos)
    {
        CameraBrain.mainCamera.OrNull()?.Transform.Position = waitingAreaPos;
        ItemLoadGrid.StartLoad(CreateLocalPlayer);
    }

    public override void SetWatcher(PlayerManager watcher)
    {
        if (watcher.IsAI || watcher.isNetworkedAi)
        {
            // Bots on team one are kept out of the recycler, so it cannot hand the local player's
            // team mates out as new enemies.
            if (watcher.playerId.TeamId != TeamIds.TeamOne)
                _aiReCycler?.AddWatcher(watcher);
        }
        else if (watcher.IsLocalPlayer())
        {
            var topUp = new AiSpawner(checkInterval: 30, radius: 100, expectedEnemies: 1, waitBeforeStart: 180);
            topUp.SetWatcher(watcher.Transform);
            topUp.StartAiSpawning();
            _aiSpawners.Add(topUp);
        }
    }

    public override void OnDestroy()
    {
        foreach (var topUp in _aiSpawners)
            topUp.StopAiSpawning();
        _aiReCycler?.StopAiRecycling();
    }

    protected override void SetUpLocalPlayer(PlayerId identity)
    {
        identity.preferableNoOfPlayersInTeam = DataManager.Instance.GetPreferedPlayersInTeamForBattleRoyale();
        identity.TeamId = TeamIds.TeamOne;
    }

    private int TakeBotId()
    {
        // Steps over the local player's id: if that is 100, the bots get 99 and then 101.
        if (_nextBotId == LocalPlayerId)
            _nextBotId++;
        return _nextBotId++;
    }

    private string NewNameFor(PlayerManager bot)
    {
        string name;
        // Draws again until the name differs from the bot's old one, so that a recycled bot passes
        // for someone new. The loop ends only if the source can give a second name.
        do name = playerSpawner.GetBotPlayerName(bot.playerPrefabId == PlayerManager.MalePrefabId);
        while (name == bot.playerId.PlayerName);
        return name;
    }
}
