using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Net;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Skydiving;
using Flagstrife.Game.Ui.Hud.Death;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Modes;

/// <summary>
/// Each mode online as a new player plays it, nothing staged: he comes down where the aircraft's path takes him, loots
/// what is nearest, heads for the circle (in the arena, for its middle) and fights only what he sees. He must live a while after landing, meet an enemy
/// face to face before he dies, and hit him. The figures of each match are printed; a run of many seeds weighs them.
/// </summary>
public sealed class NewcomerScenario : ModeScenario
{
    /// <summary>A newcomer should have this long after landing, in seconds.</summary>
    private const float LivesAtLeast = 90f;

    /// <summary>Long enough to see him through a fight after the time that he should have.</summary>
    private const float WatchSeconds = 150f;

    /// <summary>How long he may look for someone to fight, after landing.</summary>
    private const float LongestWatch = 300f;

    /// <summary>From seeing an enemy to the first shot: a new player looks before he shoots.</summary>
    private const float ReactionSeconds = 0.8f;

    /// <summary>Degrees across the view within which he notices someone.</summary>
    private const float FieldOfView = 100f;

    /// <summary>The kill line of a death that ends the match for him stays this long before the results, in seconds.</summary>
    private const float ReadingSeconds = 3f;

    /// <summary>Even seeds play the battle royale in a squad, whose dead may watch the rest.</summary>
    private (GameMode Mode, string TeamSize)[] Modes =>
        [
            (GameMode.BattleRoyaleTeam, Seed % 2 == 0 ? "Squad" : "Solo"),
            (GameMode.ClassicShortMode, "Solo"),
            (GameMode.ClassicShortModeTeam, "Squad"),
            (GameMode.FlagstrifeTeam, "Squad"),
        ];

    protected override void PlayMatches()
    {
        var figures = Modes.Select(mode => PlayAsNewcomer(mode.Mode, mode.TeamSize)).ToList();
        foreach (var figure in figures)
            Step($"Seed {Seed} {figure}");
        // One seed's matches vary much, so it is held only to half of them; a run of many seeds weighs the figures.
        Expect(figures.Count(figure => figure.Lived >= LivesAtLeast) * 2 >= figures.Count, "him to live on in half");
        Expect(
            figures.Count(figure => figure.HasMetBeforeDeath && figure.FirstHit is not null) * 2 >= figures.Count,
            "him to meet an enemy and hit him in half"
        );
        Assert.All(
            figures.Where(figure => figure.IsDead),
            figure => Expect(figure.KillLineSeconds >= ReadingSeconds, $"{figure.Mode}: time to read who killed him")
        );
    }

    private Figures PlayAsNewcomer(GameMode mode, string teamSize)
    {
        Choose(mode, teamSize);
        Join(mode);
        Pilot = new()
        {
            LandsOnPath = true,
            Hunts = false,
            ReactionSeconds = ReactionSeconds,
            FieldOfView = FieldOfView,
            // With no circle to head for, he goes where the arena's lanes meet, as its map and the kill feed show.
            Destination =
                mode == GameMode.FlagstrifeTeam
                    ? Map.Terrain.SurfaceAt(new(Map.Zone.Centre.X, Map.Zone.Centre.Z))
                    : null,
        };

        Step("Come down where the path leads");
        PlayUntil(IsOnTheGround, limit: 240f);
        var landed = Clock.Time;
        var (met, hit, healthWhenMet) = ((float?)null, (float?)null, 0f);
        var seen = new HashSet<PlayerManager>();
        var (zoneDamage, lastHealth) = (0f, Me.playerHealth.Health);
        foreach (var enemy in Enemies)
            enemy.playerHealth.healthValueChanged += (_, _) => OnEnemyHurt(enemy);

        Step("Play as a newcomer does");
        Until(
            () => !Me.IsAlive() || Clock.Time > landed + (hit is null ? LongestWatch : WatchSeconds),
            limit: LongestWatch + 10f,
            () =>
            {
                Pilot.Steer();
                var health = Me.playerHealth.Health;
                if (health < lastHealth && RestrictedArea.Instance?.AmIInSide(Here, false) == false)
                    zoneDamage += lastHealth - health;
                lastHealth = health;
                if (Pilot.Enemy is not { } enemy)
                    return;
                seen.Add(enemy);
                if (met is null)
                    (met, healthWhenMet) = (Clock.Time, Me.playerHealth.Health);
            }
        );
        Pilot.LetGo();
        var killer = Deaths.LastOrDefault(death => death.Victim == Me).Killer;
        var figures = new Figures(
            mode,
            Lived: Clock.Time - landed,
            IsDead: !Me.IsAlive(),
            met - landed,
            met is null ? Me.playerHealth.Health : healthWhenMet,
            zoneDamage,
            hit - landed,
            killer?.playerId.PlayerName,
            IsKillerSeen: killer is not null && seen.Contains(killer),
            Alive: Players.Count(player => player.IsAlive())
        );
        if (figures.IsDead)
            figures = figures with { KillLineSeconds = ReadTheDeath(mode, figures.Killer) };
        Step($"{figures}");
        Leave();
        return figures;

        void OnEnemyHurt(PlayerManager enemy)
        {
            if (hit is null && Me.IsAlive() && enemy.playerHealth.GetLastAmmoShooter() == Me.SceneObject)
                hit = Clock.Time;
        }
    }

    /// <summary>Gives how long the kill line stayed, and looks at what follows it.</summary>
    private float ReadTheDeath(GameMode mode, string? killer)
    {
        var died = Clock.Time;
        Seconds(1f);
        Picture($"death-{mode}");
        if (killer is not null)
        {
            Expect(DeathScreen.finisherName.Value == killer, "the kill line to name the killer");
            Expect(
                DeathScreen.killerPlace.SceneObject.ActiveInHierarchy,
                "the kill line to say where the killer stood"
            );
            Step($"The kill line reads {killer}: {DeathScreen.killerPlace.Value}");
        }
        if (DeathScreen.preSpectatePanel.ActiveInHierarchy)
            Picture($"pre-spectate-{mode}");
        Until(() => !IsKillLineShown, limit: 20f);
        var seconds = Clock.Time - died;
        if (DeathScreen.spectatePanel.ActiveInHierarchy)
        {
            Seconds(1f);
            Picture($"spectate-{mode}");
        }
        return seconds;
    }

    private static bool IsKillLineShown =>
        DeathScreen.killLine.ActiveInHierarchy && !MatchOutcome.IsResultsScreenShowing && !Me.IsAlive();

    private static bool IsOnTheGround() =>
        GameManager.gameState == GameState.Playing
        && !GameManager.inAirPlane
        && Me.IsAlive()
        && Me.parachuteController.mState is not (DiverState.Diving or DiverState.StringPull or DiverState.Parachute)
        && !Legs.landing;

    private sealed record Figures(
        GameMode Mode,
        float Lived,
        bool IsDead,
        float? Met,
        float HealthWhenMet,
        float ZoneDamage,
        float? FirstHit,
        string? Killer,
        bool IsKillerSeen,
        int Alive,
        float KillLineSeconds = 0f
    )
    {
        public bool HasMetBeforeDeath => Met is not null;

        public override string ToString() =>
            $"{Mode}: {(IsDead ? "died" : "alive")} after {Lived:0} s, met an enemy at {Seconds(Met)} "
            + $"with {HealthWhenMet:0} health, {ZoneDamage:0} lost outside the play area, first hit at {Seconds(FirstHit)}, "
            + $"killed by {(Killer is null ? "nobody" : $"{Killer} ({(IsKillerSeen ? "seen" : "unseen")})")}, "
            + $"{Alive} of the room alive{(IsDead ? $", kill line read for {KillLineSeconds:0.0} s" : "")}";

        private static string Seconds(float? time) => time is { } at ? $"{at:0} s" : "never";
    }
}
