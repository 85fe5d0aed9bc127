using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;
using Flagstrife.Server.Matches.Modes;
using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.Combat;

/// <summary>Keeps every player's health, armour and helmet.</summary>
/// <param name="holdings">Knows the gear and medicines that each person has taken.</param>
internal sealed partial class Vitals(MatchState match, ModeRules rules, Holdings holdings)
{
    private const int LandedState = 4;
    private const int NoSource = 0;

    private readonly Refusals _refusedHealing = new(match, "a heal");
    private readonly Refusals _refusedGear = new(match, "gear");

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
                player.Armour = Worn(call.Sender, player, GiftItems.Armour, call.Arg<int>(0), call.Arg<float>(2));
                break;
            case (RpcScript.PlayerManagerNet, PlayerCall.Helmet):
                player.Helmet = Worn(call.Sender, player, GiftItems.Helmet, call.Arg<int>(0), call.Arg<float>(1));
                break;
            case (RpcScript.PlayerManagerNet, PlayerCall.LandingState)
                when call.Arg<int>(0) == LandedState && player.IsAirborne:
                (player.IsAirborne, player.SafeUntil) = (false, Math.Min(player.SafeUntil, match.Time.Now));
                player.LandingTime = match.Time.Now;
                break;
            case (RpcScript.PlayerHealthNet, HealthCall.Health) when call.Arg<float>(0) < 0f:
                Heal(call.Sender, player, -call.Arg<float>(0));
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

    /// <summary>
    /// The points of the gear that a player puts on: at most what its catalogue row gives, and, where the match knows
    /// every source, only for a piece that he took and has not worn yet. Otherwise the points can only go down. A
    /// bot's gear is only for show, and for its death box.
    /// </summary>
    /// <param name="gearId">Negative for none: the player has put it down.</param>
    private float Worn(int sender, Combatant wearer, GiftItems kind, int gearId, float claimed)
    {
        if (wearer.IsBot || gearId < 0 || !float.IsFinite(claimed))
            return 0f;
        var points = Math.Clamp(claimed, 0f, Holdings.GearHealth(kind, gearId) ?? 0f);
        if (!holdings.KnowsEverySource)
            return points;
        if (holdings.PutOn(wearer, kind) is { } taken)
            return Math.Min(points, taken);
        var worn = kind == GiftItems.Armour ? wearer.Armour : wearer.Helmet;
        if (points > worn)
            _refusedGear.Refuse(sender, $"player {wearer.Id} puts on gear {gearId} of {kind} that he never took");
        return Math.Min(points, worn);
    }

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

    private void Heal(int sender, Combatant player, float claimed)
    {
        var points = Math.Min(claimed, player.MaxHealth - player.Health);
        if (!(points > 0f) || !MayHeal(sender, player, claimed, ref points))
            return;
        player.Health += points;
        ShowHealth(Recipients.All, player);
    }

    /// <summary>
    /// Where the match knows every source of medicine, which is where a play area closes in and nobody heals by
    /// himself, a heal uses up a medicine that the player took, no sooner than the quickest takes to use, and gives at
    /// most its share. Elsewhere, as where players regain health by themselves, a heal is only held to a rate.
    /// </summary>
    /// <param name="claimed">What the client says, before the health's room cut it.</param>
    private bool MayHeal(int sender, Combatant player, float claimed, ref float points)
    {
        var now = match.Time.Now;
        if (!holdings.KnowsEverySource)
            return player.Healing.TrySpend(points, now);
        if (!player.Medication.TrySpend(1f, now))
            return _refusedHealing.Refuse(sender, $"player {player.Id} heals faster than any medicine is used");
        var share = claimed * 100f / MatchNumbers.FullHealth;
        if (holdings.UseMedicine(player, share) is not { } heals)
            return _refusedHealing.Refuse(sender, $"player {player.Id} heals by {claimed} with no medicine");
        points = Math.Min(points, player.MaxHealth * heals / 100f);
        return true;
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
