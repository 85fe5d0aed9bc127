/*
 * Fills an offline match with bots, lets them play for five minutes and then judges the run by
 * three figures: the longest time stuck, the longest stand and the number of deaths by bullet.
 * Play spawns the bots one at a time and wraps each in a Watch, which it ticks once a second. The
 * death handlers raise the kill count while the match runs, and PictureAFight borrows the view for
 * a moment whenever a picture is due. The expectations come only at the end, so a failing run
 * still prints its progress and its worst cases.
 */
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Maps;
using Flagstrife.Playtests.Harness;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Bots;

/// <summary>A full room of bots on the island for five minutes: none gets stuck, and they meet and kill each other.</summary>
public sealed class BotsScenario : Scenario
{
    /// <summary>
    /// Half of this is the least number of kills; the integer division makes that 19.
    /// </summary>
    private const int BotCount = 39;
    private const int MatchSeconds = 300;
    /// <summary>
    /// Ten seconds still pass and the eleventh fails, though Tick already prints a line at the
    /// tenth.
    /// </summary>
    private const int StuckLimitSeconds = 10;

    /// <summary>Standing longer than this, for whatever reason, is a fault too.</summary>
    private const int StandingLimitSeconds = 45;
    private const int FightPictures = 4;

    private readonly List<Watch> _bots = [];
    private VirtualCamera _camera;
    private int _kills;
    /// <summary>
    /// Counts the pictures taken, which both names the next one and decides when it is due.
    /// </summary>
    private int _pictures;

    protected override void Play()
    {
        Step("Fill the island with bots");
        Stage(LongLivedObjects.AddInterface);
        GameModeManager.Instance.isOfflineCampaignMode = true;
        GameModeManager.Instance.SetGameMode(GameMode.BattleRoyaleTeam);
        LoadScene(MapCatalogue.Iceland);
        Until(() => GameManager.localPlayerAvailable);
        DataManager.Instance.maroPlayerAmar = true;
        Until(() => GameManager.gameState == GameState.Playing, limit: 180f);

        for (var i = 0; i < BotCount; i++)
        {
            SpawnBot(i);
            // The bot is added in a callback, so this waits for it before asking for the next and
            // keeps the list in index order.
            Until(() => _bots.Count > i);
        }
        // Created disabled, so that it takes the view only while a fight is pictured.
        _camera = new SceneObject("Onlooker").Add<VirtualCamera>(view => view.Enabled = false);

        Step("Let them play");
        for (var second = 1; second <= MatchSeconds; second++)
        {
            Seconds(1f);

            // Without its top-up and recycler the offline match keeps the bots that it is given, as a room does.
            PlayerSpawner.Instance.gameModePlayerSpawner.OnDestroy();
            _bots.ForEach(bot => bot.Tick());
            // A picture falls due at seconds 1, 31, 61 and 91 at the earliest. With nobody
            // shooting the count stays as it is, so the search is repeated each second until it
            // succeeds.
            if (second > _pictures * 30 && _pictures < FightPictures)
                PictureAFight();
            if (second % 30 == 0)
                Console.WriteLine(
                    $"{second} s: {_bots.Count(bot => bot.IsAlive)} alive, {_bots.Count(bot => bot.Brain.engaging)} fighting, {_kills} shot dead"
                );
        }

        // The list holds all the bots by now, so MaxBy cannot return null here.
        var (stuck, standing) = (_bots.MaxBy(bot => bot.LongestStuck)!, _bots.MaxBy(bot => bot.LongestStand)!);
        Console.WriteLine(
            $"Longest stuck: {stuck.LongestStuck} s. Longest stand: {standing.LongestStand} s, {standing.Stand}"
        );
        Expect(stuck.LongestStuck <= StuckLimitSeconds);
        Expect(standing.LongestStand <= StandingLimitSeconds);
        // Bots meet on their trips from cover to cover, and fight whoever they see; once few are left, they meet seldom.
        Expect(_kills >= BotCount / 2);
    }

    /// <summary>
    /// Even indexes take the male prefab and odd ones the female, which gives 20 and 19.
    /// </summary>
    private void SpawnBot(int index) =>
        PrefabManager.Instance.GetOfflineBotPlayerPrefab(
            index % 2 == 0 ? PlayerManager.MalePrefabId : PlayerManager.FemalePrefabId,
            template =>
            {
                var place = PlayerSpawner.Instance.GetRandomSpawnPos(isLocalPlayer: false);
                var bot = template.SceneObject.Copy(place.position, place.Rotation).Require<PlayerManager>();
                // Gives the bots distinct ids, from 100 to 138.
                bot.playerId.Mediator.OfflineId = 100 + index;
                bot.AiReusingStarted();
                // Reads the damage that the bot holds at its death: a bullet counts, whoever fired
                // it, and any other cause adds nothing.
                bot.playerDied += () =>
                    _kills +=
                        bot.playerHealth.GetDamageParameters().damageType == DamageParameters.DamageType.bullet ? 1 : 0;
                _bots.Add(new Watch(bot.Require<BaseScript>()));
            }
        );

    /// <summary>Looks over the shoulder of a bot that is shooting, if any is.</summary>
    private void PictureAFight()
    {
        // Takes the first match in spawn order. The target must still exist and be within 25 m, so
        // that both fighters have a chance of being in view.
        var shooter = _bots
            .Select(bot => bot.Brain)
            .FirstOrDefault(brain =>
                brain.gunScript.IsShooting
                && brain.targetTransform.Exists()
                && Vector3.Distance(brain.Transform.Position, brain.targetTransform.Position) < 25f
            );
        if (shooter is null)
            return;
        // Both are changed below and put back at the end, so that the match goes on as it was
        // before the picture.
        var (before, culled) = (VirtualCamera.ActiveCamera, GameManager.canDisableOtherPlayerAnimator);
        GameManager.canDisableOtherPlayerAnimator = false;
        // Applies to all living bots, not just the shooter, since others may stand in the picture
        // too.
        foreach (var bot in _bots.Where(bot => bot.IsAlive))
        {
            bot.Brain.animationScript.animator.Enabled = true;
            bot.Brain.playerManager.playerConfig.characterBuilder?.ShowFakeMesh(false);
        }
        _camera.Enabled = true;
        // The condition is never true, so this runs for the full half second and moves the camera
        // along with the shooter: 3 m behind, 2 m up and 1.6 m to the side, looking at a point 8 m
        // ahead.
        Within(
            0.5f,
            () => false,
            () =>
            {
                _camera.ForceChangeToThisCamera();
                _camera.Transform.Position = shooter.Transform.TransformPoint(new Vector3(1.6f, 2f, -3f));
                _camera.Transform.LookAt(shooter.Transform.TransformPoint(new Vector3(0f, 1f, 8f)));
            }
        );
        Picture($"fight-{++_pictures}");
        _camera.Enabled = false;
        before?.ForceChangeToThisCamera();
        GameManager.canDisableOtherPlayerAnimator = culled;
    }

    /// <summary>Counts the seconds that a bot stays put. It is stuck if that is not where it wants to be.</summary>
    private sealed class Watch(BaseScript brain)
    {
        /// <summary>
        /// Where the present stand began. It moves only when the bot gets more than 1 m away or is
        /// dead, so slow progress counts too: at 0.4 m a second the bot breaks free on the third
        /// tick.
        /// </summary>
        private Vector3 _anchor;
        private int _stuck;
        private int _standing;

        public BaseScript Brain => brain;
        public bool IsAlive => brain.playerManager.IsAlive();
        public int LongestStuck { get; private set; }
        public int LongestStand { get; private set; }
        public string Stand { get; private set; } = "";

        /// <summary>
        /// Counts calls, not time, so it must be called once a second for the limits to mean
        /// seconds.
        /// </summary>
        public void Tick()
        {
            var here = brain.Transform.Position;
            if (!IsAlive || Vector3.Distance(here, _anchor) > 1f)
            {
                (_anchor, _stuck, _standing) = (here, 0, 0);
                return;
            }
            // A bot on the mesh and within 3 m of its goal, height aside, is waiting rather than
            // stuck. That clears the stuck count, while the standing count below goes on.
            var isContent = brain.navI.IsOnNavMesh() && (brain.vectorLast - here).Flat.Length() < 3f;
            _stuck = isContent ? 0 : _stuck + 1;
            LongestStuck = Math.Max(LongestStuck, _stuck);
            // Equality, not a minimum, so that one stuck spell prints one line.
            if (_stuck == StuckLimitSeconds)
                Console.WriteLine($"Stuck {Describe()}");
            // The description is taken anew with each second of a record stand, so it shows the
            // bot as it was at the last of them.
            if (++_standing > LongestStand)
                (LongestStand, Stand) = (_standing, Describe());
        }

        private string Describe() =>
            $"at {brain.Transform.Position:F1} for {brain.vectorLast:F1} in {brain.currentBehaviour?.GetType().Name}; "
            + $"on mesh {brain.navI.IsOnNavMesh()}, pending {brain.navI.PathPending()}, partial {brain.navI.PathPartial()}";
    }
}
