/*
 * Answers where to put a player by passing the question to the current mode's spawner, which
 * OnCreate picks once and which reads the authored points back through its reference to this
 * object. Bot names and bot bodies come from pools filled in OnCreate as well, so placing and
 * naming need it to have run. Two lists record which waiting areas lie in the current and in the
 * next play area, and RestrictedAreaChanged must be called to bring them up to date. OnStart
 * creates the local player offline, and OnDestroy ends the mode's spawner and gives up Instance.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match.Arena;
using Flagstrife.Game.Match.BattleRoyale;
using Flagstrife.Game.Match.Classic;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.Spawning;

/// <summary>Decides where players are placed and what bots are called. Offline it also creates the local player.</summary>
public sealed class PlayerSpawner : Script
{
    /// <summary>
    /// Also the length of randomBotsId after OnCreate.
    /// </summary>
    private const int BodyDraws = 5;

    /// <summary>The layers on which a player can be set down.</summary>
    public static readonly int mask = ~GameLayers.Mask(
        GameLayers.Player,
        GameLayers.Trigger,
        GameLayers.WeaponDetector,
        GameLayers.PlayerDetector,
        GameLayers.Crate,
        GameLayers.IgnoreRaycast,
        GameLayers.UI,
        GameLayers.Projectiles,
        GameLayers.MiniMap,
        GameLayers.DeadBody,
        GameLayers.Smoke
    );

    /// <summary>The waiting areas, by the room's waiting-area number.</summary>
    [Authored]
    public SpawnPoint[] spawnPoints = [];

    [Authored]
    public SpawnPoint[] teamOneSpawnPoints = [];

    [Authored]
    public SpawnPoint[] teamTwoSpawnPoints = [];

    /// <summary>The private room's waiting area.</summary>
    [Authored]
    public SpawnPoint? waitingAreaSpawnPoint;

    /// <summary>Where the avatar is held during the flight. Its object, a floor, is hidden until then.</summary>
    [Authored]
    public Transform waitingAreaPositionTransform;

    [Authored]
    public Transform flagstrifeWaitingTimePosTransform;

    [Authored]
    public string[] maleBotNames = [];

    [Authored]
    public string[] femaleBotNames = [];

    /// <summary>
    /// OnCreate fills this with all of spawnPoints, so until RestrictedAreaChanged first finds a
    /// play area every point counts as inside.
    /// </summary>
    public readonly List<SpawnPoint> spawnPointsInsideRestrictedArea = [];
    /// <summary>
    /// OnCreate leaves this empty, so the question about the next area is answered with no until
    /// RestrictedAreaChanged has found a play area.
    /// </summary>
    public readonly List<SpawnPoint> spawnPointsInsideNextRestrictedArea = [];

    /// <summary>A few body ids that set this match's mix of men and women among the bots.</summary>
    public readonly List<int> randomBotsId = [];
    public IGameModePlayerSpawner gameModePlayerSpawner;

    private BotNamePool _maleNames;
    private BotNamePool _femaleNames;

    /// <summary>Null outside a gameplay scene.</summary>
    public static PlayerSpawner Instance { get; private set; }

    public PlayerSpawnPos GetRandomSpawnPos(bool isLocalPlayer) =>
        gameModePlayerSpawner.GetRandomSpawnPos(isLocalPlayer);

    /// <summary>
    /// The argument's type picks the overload: an int is a team id, a bool says whether the player
    /// is the local one.
    /// </summary>
    public PlayerSpawnPos GetRandomSpawnPos(int teamId) => gameModePlayerSpawner.GetTeamRandomSpawnPos(teamId);

    public PlayerSpawnPos GetWaitingAreaRandomSpawnPos() => gameModePlayerSpawner.GetWaitingAreaRandomSpawnPos();

    public PlayerSpawnPos GetWaitingAreaTeamRandomSpawnPos(int teamId) =>
        gameModePlayerSpawner.GetWaitingAreaTeamRandomSpawnPos(teamId);

    /// <summary>
    /// Takes the authored place and yaw as they are, with no ray to the ground, so the floor there
    /// has to be switched on first through WaitingAreaPositionEnable.
    /// </summary>
    public PlayerSpawnPos GetWaitingAreaPositionWhileStartingHeli() =>
        new(waitingAreaPositionTransform.Position, waitingAreaPositionTransform.Angles.Y);

    /// <summary>
    /// Does nothing when the transform is missing or already destroyed.
    /// </summary>
    public void WaitingAreaPositionEnable(bool enable) =>
        waitingAreaPositionTransform.OrNull()?.SceneObject.SetActive(enable);

    public string GetBotPlayerName(bool isMale) => (isMale ? _maleNames : _femaleNames).Next();

    /// <summary>
    /// The body id is picked from the match's few draws and not tossed afresh, which keeps the mix
    /// of men and women the same for late bots.
    /// </summary>
    public void SpawnNewBotAround(Vector3 centerPos, Vector3 centerForward, Vector3 centerRight, int radius) =>
        gameModePlayerSpawner.SpawnNewBotAround(
            centerPos,
            centerForward,
            centerRight,
            radius,
            Chance.Pick(randomBotsId)
        );

    public void SetWatcher(PlayerManager watcher) => gameModePlayerSpawner.SetWatcher(watcher);

    public void SpawnControlledPlayer() => gameModePlayerSpawner.SpawnControlledPlayer();

    public void RestrictedAreaChanged()
    {
        // Without a play area both lists keep what they held.
        if (RestrictedArea.Instance.OrNull() is not { } area)
            return;
        // The lists are emptied and refilled in place, so code that holds a reference to one sees
        // the new points.
        spawnPointsInsideRestrictedArea.Clear();
        spawnPointsInsideRestrictedArea.AddRange(spawnPoints.Where(point => area.AmIInSide(point.myPosition, true)));
        spawnPointsInsideNextRestrictedArea.Clear();
        spawnPointsInsideNextRestrictedArea.AddRange(
            spawnPoints.Where(point => area.AmIInSideNextArea(point.myPosition, true))
        );
    }

    public bool AnySpawnPointInsideRestrictedArea() => spawnPointsInsideRestrictedArea.Count > 0;

    public bool AnySpawnPointInsideNextRestrictedArea() => spawnPointsInsideNextRestrictedArea.Count > 0;

    /// <summary>Stops bringing in bots.</summary>
    public void OnLocalPlayerDied() => gameModePlayerSpawner.OnDestroy();

    protected override void OnCreate()
    {
        Instance = this;
        spawnPointsInsideRestrictedArea.AddRange(spawnPoints);
        // GameModeManager must already have its instance and mode here. A mode without a case
        // throws, which leaves gameModePlayerSpawner null.
        gameModePlayerSpawner = GameModeManager.Instance.gameMode switch
        {
            GameMode.BattleRoyaleTeam => new BattleRoyaleTeamModePlayerSpawner(this),
            GameMode.ClassicShortMode => new ClassicShortSingleModePlayerSpawner(this),
            GameMode.ClassicShortModeTeam => new ClassicShortTeamModePlayerSpawner(this),
            GameMode.FlagstrifeTeam => new FlagstrifeTeamModePlayerSpawner(this),
            _ => throw new InvalidOperationException("Spawning needs a game mode."),
        };
        (_maleNames, _femaleNames) = (new BotNamePool(maleBotNames), new BotNamePool(femaleBotNames));
        // The pools are built from the arrays just above, so emptying them must come after that.
        maleBotNames = femaleBotNames = [];
        WaitingAreaPositionEnable(false);
        // Five even tosses. If three come out male, the list holds the male id three times and the
        // female id twice, and picks lean towards men for the whole match.
        for (var draw = 0; draw < BodyDraws; draw++)
            randomBotsId.Add(Chance.Roll(0.5f) ? PlayerManager.MalePrefabId : PlayerManager.FemalePrefabId);
    }

    protected override void OnStart()
    {
        // Placing the local player reads the centre and radius of a SpawnPoint, which that script
        // works out in its own OnCreate.
        if (GameModeManager.Instance.isOfflineCampaignMode)
            SpawnControlledPlayer();
    }

    protected override void OnDestroy()
    {
        // This can be the second call, as OnLocalPlayerDied makes the same one. The spawner is
        // null if OnCreate threw before choosing it.
        gameModePlayerSpawner?.OnDestroy();
        // Another spawner may have taken over Instance by now, and its claim must survive the end
        // of this one.
        if (Instance == this)
            Instance = null!;
    }
}
