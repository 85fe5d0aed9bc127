using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Player.Body;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.Arena;

/// <summary>Places each player on the first of the team's points that nobody stands near.</summary>
public sealed class FlagstrifeTeamModePlayerSpawner(PlayerSpawner spawner) : SpawnStrategy(spawner)
{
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

    protected override void SetUpLocalPlayer(PlayerId identity) => identity.TeamId = TeamIds.TeamOne;

    private static bool IsFree(Vector3 point, float clearanceSquared) =>
        GameManager.instance.playerList.Values.All(player =>
            Vector3.DistanceSquared(player.Transform.Position, point) >= clearanceSquared
        );
}
