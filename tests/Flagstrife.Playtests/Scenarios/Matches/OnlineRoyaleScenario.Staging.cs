using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Bombing;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Match.WorldEvents;
using Flagstrife.Game.Player;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Playtests.Scenarios.Matches;

// Moving the player and the bots about, so that only the fights that the scenario wants take place.
public sealed partial class OnlineRoyaleScenario
{
    /// <summary>Metres: beyond a bot's sight.</summary>
    private const float SafeDistance = 120f;
    private const float DuelDistance = 12f;
    private const float ChestHeight = 1.2f;

    /// <summary>Seconds that a moved bot takes to notice that it has been moved: a few of its thinking steps.</summary>
    private const float MoveNoticeSeconds = 1f;

    private readonly Dictionary<PlayerManager, float> _movedAt = [];
    private PlayerManager? _opponent;
    private Vector3 _duelSpot;

    private static BaseScript BrainOf(PlayerManager bot) => bot.Require<BaseScript>();

    private static void Blind(PlayerManager bot) => BrainOf(bot).FlashBombEffect(2f);

    private void Move(PlayerManager bot, Vector3 to)
    {
        bot.ResetFlagstrifePlayerPosition(new PlayerSpawnPos(to, Quaternion.Look((Here - to).Flat).Angles.Y));
        _movedAt[bot] = Clock.Time;
    }

    /// <summary>Inside the next play area, away from the bombs and out of every turret's reach, as its shot kills.</summary>
    private static bool IsSafe(Vector3 point) =>
        Area.AmIInSideNextArea(point, false)
        && IsOutOfTurretsReach(point, 5f)
        && (
            BombingZone.Instance is not { IsShown: true } bombs
            || (bombs.Transform.Position - point).Flat.Length() > bombs.bombingZoneRadius + DuelDistance * 2f
        );

    private static Vector3 Ahead(Vector3 point, float yaw) =>
        Map.GroundBelow(point + Quaternion.Euler(0f, yaw, 0f) * Vector3.Forward * DuelDistance + Vector3.Up * 5f);

    private static bool IsInSight(Vector3 from, Vector3 to) =>
        Map.IsLineClear(from + Vector3.Up * ChestHeight, to + Vector3.Up * ChestHeight);

    /// <summary>A bot whose gun cannot kill with one shot.</summary>
    private PlayerManager Rifleman() => LivingBots.MinBy(bot => bot.weaponManager.currentWeapon!.HeadDamage)!;

    /// <summary>On a road, with a clear stretch ahead where a bot can stand as safely as the player.</summary>
    private void PlaceInTheOpen()
    {
        var road = Map
            .Vehicles.Where(road =>
                IsSafe(road.Position)
                && Ahead(road.Position, road.Yaw) is var ahead
                && IsSafe(ahead)
                && IsInSight(road.Position, ahead)
            )
            .MinBy(road => (road.Position - Area.nextAreaTransform.Position).Flat.Length());
        _duelSpot = Ahead(road.Position, road.Yaw);
        PlaceAt(road.Position, road.Yaw);
        SendBotsAway();
    }

    /// <summary>A player who comes down within a turret's reach is moved out of it, as its one shot kills.</summary>
    private static void AwayFromTurrets()
    {
        foreach (var turret in Scene.FindAll<Turret>().Where(turret => !turret.IsWrecked))
        {
            var away = (Here - turret.Transform.Position).Flat;
            if (away.Length() > WorldEventPlan.TurretRadius + 5f)
                continue;
            var clear = turret.Transform.Position + away.Normalized * (WorldEventPlan.TurretRadius + 15f);
            Me.Transform.Position = clear with
            {
                Y = Math.Max(Here.Y, Map.GroundBelow(clear + Vector3.Up * 100f).Y + 0.1f),
            };
        }
    }

    private void StaySafe()
    {
        if (!IsSafe(Here))
            PlaceInTheOpen();
        SendBotsAway();
    }

    private void KeepNear(PlayerManager bot)
    {
        _opponent = bot;
        var at = bot.Transform.Position;
        // The player's eye must see the bot as well: a trunk beside the camera can hide a bot whose shots still land.
        var isInView = IsInSight(Here, at) && Map.IsLineClear(Eye.Position, at + Vector3.Up * ChestHeight);
        if (Vector3.Distance(at, Here) > DuelDistance * 2f || !isInView)
            Move(bot, _duelSpot);
        SendBotsAway();
    }

    private void SendBotsAway()
    {
        foreach (var bot in _bots)
        {
            if (bot == _opponent || !bot.IsAlive() || (bot.Transform.Position - Here).Flat.Length() > SafeDistance)
                continue;
            var place = PlayerSpawner.Instance.GetRandomSpawnPos(isLocalPlayer: false).position;
            if ((place - Here).Flat.Length() <= SafeDistance)
                continue;
            // A shot fired as it goes would reach the server from far beyond its gun's range, and be refused.
            Blind(bot);
            Move(bot, place);
        }
    }
}
