using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Skydiving;
using Flagstrife.Playtests.Scenarios.Matches.Piloting;

namespace Flagstrife.Playtests.Scenarios.Modes;

// Fights with a certain outcome. Bots are moved and dazzled, but every point of damage goes through the server.
public abstract partial class ModeScenario
{
    private const float DuelDistance = 9f;
    private const float ChestHeight = 1.2f;

    /// <summary>Longer than any mode's protection after a respawn, in seconds.</summary>
    private const float SettleSeconds = 5.5f;

    /// <summary>The nearest enemy who could be hurt.</summary>
    protected PlayerManager? NearestEnemy =>
        Enemies.Where(enemy => enemy.IsAlive()).MinBy(enemy => Vector3.Distance(enemy.Transform.Position, Here));

    /// <summary>Keeps every bot from shooting for a moment.</summary>
    protected void DazzleBots() => Players.ForEach(Dazzle);

    /// <summary>Lets the autopilot play while no bot shoots.</summary>
    protected void PlayInPeace()
    {
        DazzleBots();
        Pilot.Steer();
    }

    protected void ShootABot()
    {
        Step("Shoot a bot dead");
        var kills = KillsOf(Me);
        Until(() => Autopilot.HasLoadedGun, limit: 60f, PlayInPeace);
        var bot = NearestEnemy!;
        Until(() => KillsOf(Me) > kills, limit: 40f, Duel);
        Pilot.LetGo();
        Until(() => Me.playerMissionProgress.NoOfKills == KillsOf(Me), limit: 1f);
        Seconds(0.3f);
        Picture("kill");

        void Duel()
        {
            KeepNear(bot);
            PlayInPeace();
        }
    }

    protected void ShootAtATeamMate()
    {
        Step("Shoot at a team-mate, to no effect");
        var mate = TeamMates.First(mate => mate.IsAlive());
        Within(1.5f, () => false, Aim);
        var (health, rounds) = (mate.playerHealth.Health, Me.weaponManager.currentWeapon!.CurrentAmmo);
        Until(() => Me.weaponManager.currentWeapon.CurrentAmmo <= Math.Max(0, rounds - 3), limit: 10f, Fire);
        Picture("team-mate");
        Within(0.5f, () => false, Aim);
        Expect(rounds > 0 && mate.playerHealth.Health >= health);

        void Aim()
        {
            DazzleBots();
            KeepNear(mate);
            SteerView(mate.Transform.Position + Vector3.Up * ChestHeight - Eye.Position);
        }

        void Fire()
        {
            Aim();
            Press(KeyBindings.KeyOf(GameAction.Fire));
        }
    }

    protected void BeShotDead()
    {
        Step("Be shot dead");
        var bot = NearestEnemy!;
        Until(() => !Me.IsAlive(), limit: 180f, Duel);
        Expect(Deaths.Last(death => death.Victim == Me).Killer is not null);

        void Duel()
        {
            KeepNear(bot);
            foreach (var bystander in Players.Where(player => player != bot))
                Dazzle(bystander);
        }
    }

    /// <summary>Quicker than a fight.</summary>
    protected void FallToDeath()
    {
        Step("Fall to death");
        Within(SettleSeconds, () => false, DazzleBots);
        Me.Transform.Position = RoadNear(Here) + Vector3.Up * 60f;
        Until(() => !Me.IsAlive(), limit: 10f, DazzleBots);
    }

    /// <summary>Comes down from the aircraft or from a respawn.</summary>
    protected void Descend()
    {
        Step("Come down by parachute");
        Until(() => Me.parachuteController.mState == DiverState.Diving, limit: 90f, Pilot.Steer);
        Within(1.5f, () => false, Pilot.Steer);
        Picture("diving");
        Until(() => !Legs.landing && GameManager.gameState == GameState.Playing, limit: 120f, Pilot.Steer);
        Pilot.LetGo();
        Within(1.5f, () => false, DazzleBots);
        Picture("landed");
    }

    protected void PictureDeath()
    {
        Seconds(2.5f);
        Picture("dead");
    }

    protected static Vector3 RoadNear(Vector3 point) =>
        Map.Vehicles.MinBy(road => (road.Position - point).Flat.Length()).Position;

    private static void Dazzle(PlayerManager player)
    {
        if (player.IsAI && player.IsAlive())
            player.Require<BaseScript>().FlashBombEffect(1f);
    }

    /// <summary>Metres from a line of fire within which a body stops the shot.</summary>
    private const float BodyWidth = 1.2f;

    private static bool IsInSight(Vector3 feet) =>
        Map.IsLineClear(Here + Vector3.Up * ChestHeight, feet + Vector3.Up * ChestHeight)
        && Map.IsLineClear(Eye.Position, feet + Vector3.Up * ChestHeight);

    /// <summary>Whether the bot at these feet could trade shots with the player: no wall and no other body between.</summary>
    private bool IsOpenTo(Vector3 feet, PlayerManager bot) =>
        IsInSight(feet)
        && !Players.Any(other =>
            other != bot
            && other != Me
            && other.IsAlive()
            && StandsBetween(other.Transform.Position.Flat, Here.Flat, feet.Flat)
        );

    /// <summary>
    /// Whether a body stands across the line between two points. One beside or behind either end is not in the way,
    /// however near: a team-mate at the player's elbow must not bar every spot round him.
    /// </summary>
    private static bool StandsBetween(Vector3 body, Vector3 from, Vector3 to)
    {
        var line = to - from;
        if (line.LengthSquared() == 0f)
            return false;
        var along = Vector3.Dot(body - from, line) / line.LengthSquared();
        return along is > 0f and < 1f && Vector3.Distance(body, from + line * along) < BodyWidth;
    }

    /// <summary>
    /// Brings a bot to open ground near the player, ahead if there is room. A frozen bystander in the line of fire would
    /// take every shot of the duel, so the bot is moved round it.
    /// </summary>
    private void KeepNear(PlayerManager bot)
    {
        var at = bot.Transform.Position;
        if (!bot.IsAlive() || (Vector3.Distance(at, Here) < DuelDistance * 2f && IsOpenTo(at, bot)))
            return;
        var spots =
            from reach in (float[])[DuelDistance, DuelDistance / 2f, DuelDistance / 4f]
            from eighth in Enumerable.Range(0, 8)
            let way = Quaternion.Euler(0f, Eye.Angles.Y + eighth * 45f, 0f) * Vector3.Forward
            select Map.GroundBelow(Here + way * reach + Vector3.Up * ChestHeight);
        foreach (var spot in spots.Where(spot => IsOpenTo(spot, bot)).Take(1))
            bot.ResetFlagstrifePlayerPosition(new PlayerSpawnPos(spot, Quaternion.Look((Here - spot).Flat).Angles.Y));
    }
}
