using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Player.Body;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.Arena;

/// <summary>
/// Places each player on the first of the team's points that nobody stands near. Offline it fills the room with
/// bots, half a room a side, the local player's side included.
/// </summary>
public sealed class FlagstrifeTeamModePlayerSpawner(PlayerSpawner spawner) : SpawnStrategy(spawner)
{
    private const int FirstBotId = 2;
    private const int PointsTried = 21;
    private const float TeamOneClearanceSquared = 20f;
    private const float TeamTwoClearanceSquared = 25f;

    public override PlayerSpawnPos GetRandomSpawnPos(bool isLocalPlayer) =>
        new(playerSpawner.flagstrifeWaitingTimePosTransform.Position, GroundDraw.RandomYaw);

    public override PlayerSpawnPos GetTeamRandomSpawnPos(int teamId)
    {
        if (GameManager.IsPrivateRoomScene)
            return base.GetWaitingAreaRandomSpawnPos();

        var (points, clearance) =
            teamId == TeamIds.TeamOne
                ? (playerSpawner.teamOneSpawnPoints, TeamOneClearanceSquared)
                : (playerSpawner.teamTwoSpawnPoints, TeamTwoClearanceSquared);
        var point =
            points.Take(PointsTried).FirstOrDefault(candidate => IsFree(candidate.myPosition, clearance))
            ?? points[(PointsTried - 1) % points.Length];
        return new PlayerSpawnPos(point.myPosition, point.Transform.Angles.Y);
    }

    public override PlayerSpawnPos GetWaitingAreaRandomSpawnPos() => GetTeamRandomSpawnPos(TeamIds.TeamOne);

    /// <summary>Offline only: the local player, and the bots who fill both teams.</summary>
    public override void SpawnControlledPlayer()
    {
        base.SpawnControlledPlayer();
        var side = LocalPlayerId / 2;
        var botId = FirstBotId;
        for (var bot = 1; bot < LocalPlayerId; bot++)
        {
            // The local player is the first of team one.
            var team = bot < side ? TeamIds.TeamOne : TeamIds.TeamTwo;
            if (botId == LocalPlayerId)
                botId++;
            SpawnBot(team, botId++);
        }
    }

    protected override void SetUpLocalPlayer(PlayerId identity) => identity.TeamId = TeamIds.TeamOne;

    private void SpawnBot(int team, int id) =>
        PrefabManager.Instance.GetOfflineBotPlayerPrefab(
            Chance.Pick(playerSpawner.randomBotsId),
            template =>
            {
                if (playerSpawner.Exists())
                    Create(template, GetTeamRandomSpawnPos(team), id).playerId.TeamId = team;
            }
        );

    private static bool IsFree(Vector3 point, float clearanceSquared) =>
        GameManager.instance.playerList.Values.All(player =>
            Vector3.DistanceSquared(player.Transform.Position, point) >= clearanceSquared
        );
}
