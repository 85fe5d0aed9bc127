using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Server.Matches.Modes;
using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.Combat;

/// <summary>Keeps every player's health, armour and helmet.</summary>
internal sealed partial class Vitals(MatchState match, ModeRules rules)
{
    private const int LandedState = 4;
    private const int NoSource = 0;

    public void Begin()
    {
        foreach (var player in match.Roster.All)
            rules.Protect(player, isMatchStart: true);
    }

    public bool CanBeHurt(Combatant player) =>
        match.Stage == MatchStage.Playing && player.IsAlive && match.Time.Now >= player.SafeUntil;

    /// <summary>What a client reports of its own players.</summary>
    public void OnCall(RemoteCall call)
    {
        if (match.Roster.Find(call.ViewId) is not { IsAlive: true } player)
            return;
        switch (call.Script, call.Method)
        {
            case (RpcScript.PlayerManagerNet, PlayerCall.Armour):
                player.Armour = GearPoints(player, call.Arg<int>(0), call.Arg<float>(2));
                break;
            case (RpcScript.PlayerManagerNet, PlayerCall.Helmet):
                player.Helmet = GearPoints(player, call.Arg<int>(0), call.Arg<float>(1));
                break;
            case (RpcScript.PlayerManagerNet, PlayerCall.LandingState)
                when call.Arg<int>(0) == LandedState && player.IsAirborne:
                (player.IsAirborne, player.SafeUntil) = (false, Math.Min(player.SafeUntil, match.Time.Now));
                player.LandingTime = match.Time.Now;
                break;
            case (RpcScript.PlayerHealthNet, HealthCall.Health) when call.Arg<float>(0) < 0f:
                Heal(player, -call.Arg<float>(0));
                break;
            case (RpcScript.PlayerHealthNet, HealthCall.Health):
                // A report carries no cause: the reporting device keeps the one it recorded.
                HurtByHazard(player, call.Arg<float>(0), NoSource);
                break;
            case (RpcScript.PlayerHealthNet, HealthCall.DropDamage) when call.Arg<float>(0) > 0f && CanBeHurt(player):
                match.Seat.Relay(call, echo: true);
                Hurt(player, new Blow(call.Arg<float>(0)));
                break;
        }
    }

    /// <summary>The clients must have been told of the cause.</summary>
    public void Hurt(Combatant victim, Blow blow)
    {
        if (!CanBeHurt(victim) || blow.Points <= 0f)
            return;
        var points = blow.Attacker is null ? blow.Points : Absorb(victim, blow);
        victim.Health = Math.Max(0f, victim.Health - points);
        if (!victim.IsAlive)
            Kill(victim, blow);
        else if (points > 0f)
            ShowHealth(Recipients.All, victim, blow.Origin);
    }

    /// <summary>
    /// Damage that credits nobody. Its source is named only when it kills, and then only when the health that follows
    /// does not name what dealt it: the victim's client takes each word of a blow as a hit of its own, and would show
    /// a turret's fatal shot twice.
    /// </summary>
    /// <param name="origin">The view id of what dealt it, for a hazard that stands somewhere (<see cref="Blow.Origin"/>).</param>
    public void HurtByHazard(Combatant victim, float points, int source, int origin = Blow.NoOrigin)
    {
        if (origin == Blow.NoOrigin && CanBeHurt(victim) && points >= victim.Health)
            match.Tell(
                Recipients.All,
                victim.Id,
                RpcScript.PlayerHealthNet,
                HealthCall.ExplosionDamage,
                victim.Id,
                source,
                points
            );
        Hurt(victim, new Blow(points, Origin: origin));
    }

    public void CatchUp(Recipients returner)
    {
        foreach (var player in match.Roster.All)
        {
            ShowCount(returner, player, PlayerCall.LifeCount, player.Lives);
            ShowCount(returner, player, PlayerCall.KillCount, player.Kills);
            ShowHealth(returner, player);
            ShowPoints(returner, player, HealthCall.ArmourHealth, player.Armour);
            ShowPoints(returner, player, HealthCall.HelmetHealth, player.Helmet);
        }
    }

    /// <summary>A bot's gear is only for show, and for its death box.</summary>
    private static float GearPoints(Combatant wearer, int gearId, float claimed) =>
        wearer.IsBot || gearId < 0 ? 0f : Math.Clamp(claimed, 0f, byte.MaxValue);

    /// <summary>Gives the points that get through.</summary>
    private float Absorb(Combatant victim, Blow blow)
    {
        var absorbed = Math.Min(blow.Points, blow.IsHeadShot ? victim.Helmet : victim.Armour);
        if (absorbed <= 0f)
            return blow.Points;
        if (blow.IsHeadShot)
            ShowPoints(Recipients.All, victim, HealthCall.HelmetHealth, victim.Helmet -= absorbed);
        else
            ShowPoints(Recipients.All, victim, HealthCall.ArmourHealth, victim.Armour -= absorbed);
        return blow.Points - absorbed;
    }

    private void Heal(Combatant player, float points)
    {
        points = Math.Min(points, player.MaxHealth - player.Health);
        if (points <= 0f || !player.Healing.TrySpend(points, match.Time.Now))
            return;
        player.Health += points;
        ShowHealth(Recipients.All, player);
    }

    private void ShowHealth(Recipients to, Combatant player) =>
        ShowPoints(to, player, HealthCall.Health, player.Health);

    /// <summary>A hit's new health names what dealt it, when the clients have no other word of it.</summary>
    private void ShowHealth(Recipients to, Combatant player, int origin)
    {
        if (origin == Blow.NoOrigin)
            ShowHealth(to, player);
        else
            match.Tell(to, player.Id, RpcScript.PlayerHealthNet, HealthCall.Health, Shown(player.Health), origin);
    }

    private void ShowPoints(Recipients to, Combatant player, byte pool, float points) =>
        match.Tell(to, player.Id, RpcScript.PlayerHealthNet, pool, Shown(points));

    /// <summary>Rounded up, because 0 kills.</summary>
    private static byte Shown(float points) => (byte)MathF.Ceiling(points);

    private void ShowCount(Recipients to, Combatant player, byte counter, int count) =>
        match.Tell(to, player.Id, RpcScript.PlayerManagerNet, counter, count);
}
