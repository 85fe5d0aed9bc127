/*
 * Turns spawn circles into places on the ground and creates the offline local player, leaving each
 * mode to override what it needs. Both kinds of circle, waiting area and play area, go through
 * GroundDraw.Around, which tries random offsets and falls back on the centre. CreateLocalPlayer
 * waits for a prefab, copies it to a waiting-area place, sets its id and then calls the
 * SetUpLocalPlayer hook. The circles and the bot names' owner are reached through playerSpawner,
 * so an instance is of use only while that spawner lives.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Match.Spawning;

/// <summary>What the modes' ways of placing players share. A question that a mode has no use for gets the origin.</summary>
public abstract class SpawnStrategy(PlayerSpawner spawner) : IGameModePlayerSpawner
{
    /// <summary>How far above a waiting area its rays start, in metres.</summary>
    private const float WaitingAreaHeadroom = 500f;
    /// <summary>
    /// At or below this radius the play area counts as closed, and RadiusInClosedPlayArea replaces
    /// the share of it.
    /// </summary>
    private const float SmallestPlayAreaRadius = 2f;
    private const float RadiusInClosedPlayArea = 10f;

    public PlayerSpawner playerSpawner { get; } = spawner;

    /// <summary>Offline the local player's id is the room size.</summary>
    protected static int LocalPlayerId => GameModeManager.Instance.NoOfOnlinePlayerForCurrentMode;

    public abstract PlayerSpawnPos GetRandomSpawnPos(bool isLocalPlayer);

    public virtual PlayerSpawnPos? GetRandomSpawnPosAround(
        Vector3 centerPos,
        Vector3 centerForward,
        Vector3 centerRight,
        int radius
    ) => null;

    public virtual PlayerSpawnPos GetTeamRandomSpawnPos(int teamId) => default;

    public virtual PlayerSpawnPos GetWaitingAreaRandomSpawnPos()
    {
        // A private room whose scene has no yard of its own falls through to the numbered areas.
        // The yard gets no headroom, so its rays start at its own height and cannot hit what lies
        // above.
        if (GameManager.IsPrivateRoomScene && playerSpawner.waitingAreaSpawnPoint is { } yard)
            return DrawInWaitingArea(yard, headroom: 0f);
        var areas = playerSpawner.spawnPoints;
        // Keeps a room's number within the list: with four areas, 7 becomes 3 and -1 becomes 0. At
        // least one area is needed, since with none the upper bound is -1 and Clamp throws.
        var number = Math.Clamp(NetPropertiesHelper.GetClassicWaitingAreaNumberProperty(), 0, areas.Length - 1);
        return DrawInWaitingArea(areas[number], WaitingAreaHeadroom);
    }

    /// <summary>
    /// Follows an override of GetTeamRandomSpawnPos, so a mode that places teams need only write
    /// that one.
    /// </summary>
    public PlayerSpawnPos GetWaitingAreaTeamRandomSpawnPos(int teamId) => GetTeamRandomSpawnPos(teamId);

    public virtual void SpawnNewBotAround(
        Vector3 centerPos,
        Vector3 centerForward,
        Vector3 centerRight,
        int radius,
        int botId
    ) { }

    public virtual void SpawnControlledPlayer() => CreateLocalPlayer();

    public virtual void LoadWaitingArea(Vector3 waitingAreaPos) { }

    public virtual void SetWatcher(PlayerManager watcher) { }

    public virtual void OnDestroy() { }

    /// <summary>The play area's spawn circle, whose centre is above everything on the map.</summary>
    protected static SpawnPoint PlayAreaCircle() =>
        RestrictedArea.Instance.OrNull()?.spawnPoint
        ?? throw new InvalidOperationException("The scene has no play area.");

    /// <param name="share">The part of the play area's radius to draw in.</param>
    /// <param name="acceptVoid">A point with nothing below it is taken as it is.</param>
    protected static PlayerSpawnPos DrawInPlayArea(float share, bool acceptVoid)
    {
        var circle = PlayAreaCircle();
        // Measures the circle afresh, since its centre and radius are stored values that do not
        // follow the transform by themselves.
        circle.CalculateRadius();
        // A radius of 100 with a share of 0.5 gives a reach of 50, while a radius of 2 gives 10
        // whatever the share.
        var reach = circle.radius > SmallestPlayAreaRadius ? circle.radius * share : RadiusInClosedPlayArea;
        // The distance is drawn evenly, not the area, so places crowd towards the centre: about
        // half fall within half the reach, a quarter of the circle.
        return GroundDraw.Around(circle.myPosition, () => RandomHeading() * Chance.Range(0f, reach), acceptVoid);
    }

    /// <summary>
    /// Turning about the vertical axis keeps the vector level, so an offset made from it leaves the
    /// height of the ray's start unchanged.
    /// </summary>
    protected static Vector3 RandomHeading() => Quaternion.Euler(0f, Chance.Range(0f, 360f), 0f) * Vector3.Forward;

    protected static PlayerManager Create(PlayerManager template, PlayerSpawnPos place, int id)
    {
        var player = template.SceneObject.Copy(place.position, place.Rotation).Require<PlayerManager>();
        player.playerId.Mediator.OfflineId = id;
        return player;
    }

    protected void CreateLocalPlayer() =>
        PrefabManager.Instance.GetOfflinePlayerPrefab(
            DataManager.Instance.GetEquippedPlayerCombinationPlayerId(),
            template =>
            {
                // The prefab comes through a callback, and the spawner may be gone by then. The
                // place is drawn only at this point too.
                if (playerSpawner.Exists())
                    SetUpLocalPlayer(Create(template, GetWaitingAreaRandomSpawnPos(), LocalPlayerId).playerId);
            }
        );

    /// <summary>
    /// Called once the copy stands in its place and has its offline id.
    /// </summary>
    protected virtual void SetUpLocalPlayer(PlayerId identity) { }

    /// <summary>
    /// The headroom raises the centre as well, so the fallback ray also starts up there. If that
    /// ray hits nothing, the raised centre itself is the result.
    /// </summary>
    private static PlayerSpawnPos DrawInWaitingArea(SpawnPoint area, float headroom) =>
        GroundDraw.Around(
            area.myPosition + Vector3.Up * headroom,
            () => Chance.OnSphere.Flat * Chance.Range(0f, area.radius)
        );
}
