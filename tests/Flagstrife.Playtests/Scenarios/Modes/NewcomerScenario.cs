using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Net;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Player.Skydiving;
using Flagstrife.Game.Ui.Hud.Voice;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles.Driving;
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
        var coins = Record.C1;
        Join(mode, () => ReadTheWait(mode));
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

        Step("Come down at the named place nearest the jump");
        PlayUntil(IsOnTheGround, limit: 240f);
        var landed = Clock.Time;
        var place = NearestPlaceName();
        Greet(mode);
        var damage = new Dictionary<string, float>();
        var drive = mode == GameMode.BattleRoyaleTeam ? LookForAVehicleAndDrive(damage) : null;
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
                CountDamage(damage, lastHealth - health);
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
            figures = figures with
            {
                DeathScreen = KillLineRead ?? "nothing",
                KillLineSeconds = ReadTheDeath(mode, figures.Killer),
            };
        Step($"{figures}");
        if (figures.IsDead && Within(15f, () => MatchOutcome.IsResultsScreenShowing))
        {
            Press(Key.Enter);
            Expect(
                !Input.WantsText && !UiReferences.VoiceChatStore!.IsMessagePanelOpen,
                "no chat box under the results"
            );
        }
        Leave();
        figures = figures with
        {
            Place = place,
            Drive = drive,
            Damage = string.Join(", ", damage.Select(cause => $"{cause.Value:0} by {cause.Key}")),
            Coins = Record.C1 - coins,
            Pay = LastPay,
        };
        return figures;

        void OnEnemyHurt(PlayerManager enemy)
        {
            if (hit is null && Me.IsAlive() && enemy.playerHealth.GetLastAmmoShooter() == Me.SceneObject)
                hit = Clock.Time;
        }
    }

    /// <summary>Reads the waiting area's one count and what ends the wait, which on a player's own server is short.</summary>
    private void ReadTheWait(GameMode mode)
    {
        Step("Read the wait");
        if (!Within(10f, () => ControlGate.IsOnShow(Hud.matchMakingTimer) && Hud.matchMakingTimer.Value.Length > 0))
            return;
        // The loading screen fades for a second after the player stands there.
        Seconds(1f);
        Picture($"waiting-{mode}");
        Expect(Hud.matchMakingTitle.Value is "Waiting for players" or "Get ready" && Hud.matchMakingUnit.Value == "s");
        Expect(!Hud.matchMakingEnd.Value.Contains(" in ", StringComparison.Ordinal), "no count but the seconds waited");
        Step($"The wait reads \"{Hud.matchMakingTimer.Value} s\", \"{Hud.matchMakingEnd.Value}\"");
    }

    /// <summary>
    /// Says hello to the room from the keyboard alone: Enter gives the chat box the caret, the keys then type and neither
    /// move nor fire, Enter sends, and Esc closes a box that he opened again.
    /// </summary>
    private void Greet(GameMode mode)
    {
        var chat = UiReferences.VoiceChatStore!;
        if (chat.IsMessagePanelOpen || !ControlGate.IsOnShow(chat.messageChatButton.Transform))
            return;
        Step("Greet the room from the keyboard");
        Pilot.LetGo();
        Press(Key.Enter);
        Expect(chat.IsMessagePanelOpen && chat.messageInputField.IsFocused && !Input.CursorCaptured);
        Seconds(0.5f);
        var (line, standing, weapon) = ($"hello from seed {Seed}", Here, Me.weaponManager.currentWeaponId.weaponId);
        HoldFor(0.5f, Key.W, Key.Space, Key.Digit1);
        TypeText(line);
        Frames();
        var moved = (Here - standing).Flat.Length();
        Expect(moved < 0.1f, $"no key to move him while he types, not {moved:0.00} m");
        Expect(Me.weaponManager.currentWeaponId.weaponId == weapon, "no key to change his weapon while he types");
        Picture($"chat-typing-{mode}");
        Press(Key.Enter);
        Until(() => chat.messageBox.ActiveInHierarchy, limit: 5f);
        Expect(
            !chat.IsMessagePanelOpen && !Input.WantsText && Input.CursorCaptured,
            "the box closed and the mouse back"
        );
        Expect(
            chat.messageBoxTransform.Children.Any(row => row.Get<ChatMessagePrefab>()?.msgText.Value == $"Me : {line}"),
            "his line in the box"
        );
        Picture($"chat-sent-{mode}");

        Step("Open the box, and close it with Esc");
        Press(Key.Enter);
        TypeText("never sent");
        Press(Key.Escape);
        Frames(2);
        Expect(!chat.IsMessagePanelOpen && !Input.WantsText && Input.CursorCaptured);
        Expect(Hud.optionMenuPanel?.SceneObject.ActiveSelf != true, "Esc to close the chat, not to open the options");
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
        else
            Expect(KillLineRead is not null, "the death screen to say what killed him");
        if (DeathScreen.preSpectatePanel.ActiveInHierarchy)
            Picture($"pre-spectate-{mode}");
        Until(() => !IsKillLineShown, limit: 20f);
        var seconds = Clock.Time - died;
        if (DeathScreen.spectatePanel.ActiveInHierarchy)
        {
            Seconds(1f);
            Picture($"spectate-{mode}");
            var watched = DeathScreen.playerListDropDown.Caption.Value;
            if (TeamMates.Count(mate => mate.IsAlive()) >= 2)
            {
                Press(Key.D);
                Frames(2);
                Expect(DeathScreen.playerListDropDown.Caption.Value != watched, "D to watch the next team-mate");
                Step($"D turns the view from {watched} to {DeathScreen.playerListDropDown.Caption.Value}");
            }
        }
        return seconds;
    }

    /// <summary>Of each fall in health: outside the play area it is the area's; else the last hit's kind names it.</summary>
    private static void CountDamage(Dictionary<string, float> damage, float lost)
    {
        if (lost <= 0f)
            return;
        var hit = Me.playerHealth.GetDamageParameters();
        var cause =
            RestrictedArea.Instance?.AmIInSide(Here, false) == false ? "the play area"
            : hit.damageType == DamageParameters.DamageType.drop ? "a fall"
            : $"{hit.damageType}";
        damage[cause] = damage.GetValueOrDefault(cause) + lost;
    }

    private static string NearestPlaceName() =>
        Map.Places.MinBy(place => (place.Centre - Here).Flat.Length()) is { } place
            ? $"{place.Name} ({(place.Centre - Here).Flat.Length():0} m from its middle)"
            : "no named place";

    /// <summary>
    /// Walks to the nearest car that he could drive, fighting what he meets on the way, gets in by its key and drives it
    /// towards the play area's next circle for a while, then gets out. Gives what came of it.
    /// </summary>
    private string LookForAVehicleAndDrive(Dictionary<string, float> damage)
    {
        const float LooksAsFarAs = 300f;
        const float DriveSeconds = 30f;
        Step("Look for a vehicle");
        var car = Scene
            .FindAll<RccCar>()
            .Where(car =>
                car is not RccHoverCraft and not RccSnowMobile
                && car.SceneObject.ActiveInHierarchy
                && !car.ShuGadiMaDriverChe
                && !car.vehicalDubeluChe
            )
            .MinBy(car => (car.Transform.Position - Here).Flat.Length());
        var distance = car is null ? float.PositiveInfinity : (car.Transform.Position - Here).Flat.Length();
        if (car is null || distance > LooksAsFarAs)
            return $"no car within {LooksAsFarAs:0} m";
        var started = Clock.Time;
        var lastHealth = Me.playerHealth.Health;
        Pilot.Destination = car.Transform.Position;
        Within(
            120f,
            () => !Me.IsAlive() || car.ShuGadiMaDriverChe || Hud.carDriveButton!.SceneObject.ActiveInHierarchy,
            () =>
            {
                Pilot.Destination = car.Transform.Position;
                Pilot.Steer();
                CountDamage(damage, lastHealth - Me.playerHealth.Health);
                lastHealth = Me.playerHealth.Health;
            }
        );
        Pilot.LetGo();
        Pilot.Destination = null;
        if (!Me.IsAlive())
            return $"died on the way to a car {distance:0} m off";
        if (!Hud.carDriveButton!.SceneObject.ActiveInHierarchy)
        {
            Within(3f, () => SteerView(car.Transform.Position + Vector3.Up - Eye.Position) < 0.3f);
            Picture("car-out-of-reach");
            return $"did not get to a car {distance:0} m off in {Clock.Time - started:0} s, "
                + $"{(car.Transform.Position - Here).Flat.Length():0} m from it at the end";
        }
        var walked = Clock.Time - started;
        Press(Key.F);
        // Where two cars stand together, F takes the one at hand, which need not be the one he walked to.
        if (Within(5f, () => Me.carInteractionHandler is { drivingCar: true, myCar.IsLocalPlayerAsDriver: true }))
            car = Me.carInteractionHandler.myCar!;
        else
        {
            Picture("car-refused");
            return $"pressed F beside a car {distance:0} m off, and was not let in";
        }
        Step("Drive towards the circle");
        var from = car.Transform.Position;
        Within(
            DriveSeconds,
            () => !Me.IsAlive(),
            () =>
            {
                var goal = RestrictedArea.Instance is { active: true } area
                    ? area.nextAreaTransform.Position
                    : Map.Zone.Centre;
                var turn = Vector3.SignedAngle(
                    car.Transform.Forward.Flat,
                    (goal - car.Transform.Position).Flat,
                    Vector3.Up
                );
                Release(Key.A, Key.D);
                Hold(Key.W);
                if (MathF.Abs(turn) > 10f)
                    Hold(turn > 0f ? Key.D : Key.A);
                CountDamage(damage, lastHealth - Me.playerHealth.Health);
                lastHealth = Me.playerHealth.Health;
            }
        );
        Release(Key.W, Key.A, Key.D);
        var driven = (car.Transform.Position - from).Flat.Length();
        if (Me.IsAlive())
        {
            Hold(Key.Space);
            Within(10f, () => car.carController.rBodyVelocityMagnitude < 1f);
            Release(Key.Space);
            Press(Key.Escape);
            Within(5f, () => !Me.carInteractionHandler.drivingCar);
        }
        return $"walked {walked:0} s to a car {distance:0} m off and drove it {driven:0} m";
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
        float KillLineSeconds = 0f,
        string? DeathScreen = null,
        string? Place = null,
        string? Drive = null,
        string? Damage = null,
        int Coins = 0,
        string? Pay = null
    )
    {
        public bool HasMetBeforeDeath => Met is not null;

        public override string ToString() =>
            $"{Mode}: {(IsDead ? "died" : "alive")} after {Lived:0} s, met an enemy at {Seconds(Met)} "
            + $"with {HealthWhenMet:0} health, {ZoneDamage:0} lost outside the play area, first hit at {Seconds(FirstHit)}, "
            + $"killed by {(Killer is null ? "nobody" : $"{Killer} ({(IsKillerSeen ? "seen" : "unseen")})")}, "
            + $"{Alive} of the room alive{(IsDead ? $", kill line read for {KillLineSeconds:0.0} s" : "")}; "
            + $"landed at {Place}{(Drive is null ? "" : $", {Drive}")}; damage taken: {(Damage is "" or null ? "none" : Damage)}; "
            + $"{(IsDead ? $"death screen: \"{DeathScreen}\"; " : "")}{Coins} coins paid ({Pay ?? "no results"})";

        private static string Seconds(float? time) => time is { } at ? $"{at:0} s" : "never";
    }
}
