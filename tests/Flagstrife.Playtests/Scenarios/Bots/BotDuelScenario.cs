using Flagstrife.Content.Shell;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Navigation;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Maps;
using Flagstrife.Playtests.Harness;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Bots;

/// <summary>The offline match sends a bot after the player. It is walled in, blinded, put on a roof, killed and reused.</summary>
public sealed class BotDuelScenario : Scenario
{
    /// <summary>
    /// A bot looks at whom to fight every 12 s while it fights nobody and every 7 s while it does, after up to 1 s at
    /// start. One that was busy with another enemy may need a step to drop it and a second to take up the player.
    /// </summary>
    private const float ChoiceSeconds = 1f + 7f + 12f;

    /// <summary>Once it has chosen, its volleys are short and far apart, and the first ones can miss.</summary>
    private const float FirstHitSeconds = 30f;

    private PlayerManager _player;
    private PlayerManager? _duellist;
    private int _hits;

    protected override void Play()
    {
        Step("Land, while invented kills thin the field");
        Stage(LongLivedObjects.AddInterface);
        GameModeManager.Instance.isOfflineCampaignMode = true;
        GameModeManager.Instance.SetGameMode(GameMode.BattleRoyaleTeam);
        LoadScene(MapCatalogue.Iceland);
        Until(() => GameManager.localPlayerAvailable);
        Until(() => GameManager.gameState == GameState.Playing, limit: 180f);
        _player = GameManager.instance.localPlayer;
        DataManager.Instance.maroPlayerAmar = true;
        _player.ResetPlayerPosition(new PlayerSpawnPos(OpenGround(), 0f));

        Step("A bot comes up and opens fire");
        Until(() => Scene.Find<BaseScript>() is not null, limit: 120f);
        var brain = Scene.Find<BaseScript>()!;
        var bot = brain.playerManager;
        Expect(TeamManager.Instance.gameModeTeamManager.GetAllTeamLifes() is > 50 and < 100);
        _duellist = bot;
        Within(2f, () => false, ClearBystanders);
        UntilEngaged(bot);
        UntilHit();
        ShowUpClose(bot);

        Step("It keeps firing through its reloads");
        _hits = 0;
        Within(
            120f,
            () => false,
            () =>
            {
                WasHit();
                ClearBystanders();
            }
        );
        Console.WriteLine($"{_hits} hits on a standing player in two minutes");
        UntilHit();

        Step("It cannot shoot through a wall");
        var wall = new SceneObject("Wall");
        wall.Transform.Position = _player.Transform.Position + Vector3.Up;
        foreach (var side in (Vector3[])[Vector3.Right, -Vector3.Right, Vector3.Forward, -Vector3.Forward])
            wall.Add<BoxCollider>(box =>
                (box.Center, box.Size) = (side, new Vector3(2.2f, 6f, 2.2f) - Vector3.Abs(side) * 2f)
            );
        Scene.Find<NavMeshSurface>()!.Rebuild();
        Seconds(0.2f);
        WasHit();
        Expect(!Within(10f, WasHit, ClearBystanders));
        wall.DestroyNow();
        Scene.Find<NavMeshSurface>()!.Rebuild();

        Step("Blinded, it holds its fire, and then fights again");
        brain.FlashBombEffect(5f);
        Expect(!Within(4.5f, WasHit, ClearBystanders));
        Expect(!brain.gunScript.aware && brain.targetTransform is null);
        UntilEngaged(bot);
        UntilHit();

        Step("It gets down from a roof");
        var tower = new SceneObject("Tower");
        tower.Transform.Position = _player.Transform.Position + Vector3.Forward * 60f;
        tower.Add<BoxCollider>(box => box.Size = new Vector3(5f, 24f, 5f));
        Scene.Find<NavMeshSurface>()!.Rebuild();
        var roof = tower.Transform.Position + Vector3.Up * 12f;
        bot.ResetFlagstrifePlayerPosition(new PlayerSpawnPos(roof, 0f));
        Until(() => (bot.Transform.Position - roof).Flat.Length() > 5f, limit: 10f, meanwhile: ClearBystanders);

        Step("Killed, it is recycled and comes back fighting");
        Kill(bot);
        Expect(!bot.IsAlive());
        Until(
            bot.IsAlive,
            limit: 120f,
            // A fresh bot may come first, and while it lives no other is needed.
            meanwhile: ClearBystanders
        );
        Within(2f, () => false, ClearBystanders);
        WasHit();
        UntilEngaged(bot);
        UntilHit();

        Step("Switched off while blinded, it stays off");
        brain.FlashBombEffect(1f);
        brain.OnAIDied();
        Expect(!Within(2f, () => brain.Enabled));
    }

    private static Vector3 OpenGround()
    {
        var map = MapCatalogue.Get(MapCatalogue.Iceland);
        return map.GroundBelow(map.WaitingAreas.MinBy(area => area.Centre.Flat.Length()).Centre + Vector3.Up * 50f);
    }

    /// <summary>
    /// Until the bot takes up the player, keeps it close: left alone, an idle bot runs off to cover far away, and would
    /// come back only after its next look at whom to fight.
    /// </summary>
    private void UntilEngaged(PlayerManager bot)
    {
        var brain = bot.Get<BaseScript>()!;
        BringNear(bot);
        Until(
            () => brain.engaging,
            limit: ChoiceSeconds,
            meanwhile: () =>
            {
                ClearBystanders();
                if (Vector3.Distance(bot.Transform.Position, _player.Transform.Position) > 20f)
                    BringNear(bot);
            },
            what: "the bot to take up the player"
        );
    }

    private void UntilHit() => Until(WasHit, limit: FirstHitSeconds, meanwhile: ClearBystanders, what: "a hit");

    /// <summary>Keeps the duel to the player and the one bot: others would shoot either of them.</summary>
    private void ClearBystanders()
    {
        foreach (
            var other in TeamManager
                .Instance.AllOpponentTeamNaPlayerApo()
                .Where(other => other != _duellist && other.IsAlive())
                .ToList()
        )
            Kill(other);
    }

    private void Kill(PlayerManager bot) =>
        bot.Damage(new DamageParameters { damage = 500f, originalSource = _player.Transform });

    /// <summary>Pictures the bot a few steps in front of the camera, facing it.</summary>
    private void ShowUpClose(PlayerManager bot)
    {
        var view = CameraBrain.mainCamera!.Transform;
        var spot = view.Position + Vector3.Normalize(view.Forward.WithY(0f)) * 7f;
        var yaw = MathF.Atan2(-view.Forward.X, -view.Forward.Z) * 180f / MathF.PI;
        bot.ResetFlagstrifePlayerPosition(new PlayerSpawnPos(spot.WithY(_player.Transform.Position.Y), yaw));
        Frames(3);
        Picture("near");
        BringNear(bot);
    }

    private void BringNear(PlayerManager bot)
    {
        Expect(NavMesh.SamplePosition(_player.Transform.Position + Vector3.Forward * 15f, out var spot, 10f));
        bot.ResetFlagstrifePlayerPosition(new PlayerSpawnPos(spot, 180f));
    }

    /// <summary>Whether a bullet has struck the player since the last call.</summary>
    private bool WasHit()
    {
        var hit = _player.playerHealth.GetDamageParameters();
        _player.playerHealth.SetDamageParams(default);
        var wasShot = hit is { damage: > 0f, damageType: DamageParameters.DamageType.bullet };
        _hits += wasShot ? 1 : 0;
        return wasShot;
    }
}
