using Flagstrife.Engine;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Server.Matches.Modes;
using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.Combat;

/// <summary>
/// Passes weapon calls on, and turns the hits that it believes into damage. A report is relayed before its damage is
/// dealt, because each client takes the killer's name from the last hit that it saw.
/// </summary>
internal sealed class AttackReferee(MatchState match, ModeRules rules, Vitals vitals, Holdings holdings)
{
    private const byte HeadZone = 3;

    /// <summary>The landing state of a jump from the aircraft.</summary>
    private const int DiveState = 1;

    // In metres, with room for poses that are a little old.
    private const float MeleeReach = 8f;
    private const float GunReach = 1100f;

    /// <summary>The longest time from a shot or throw to the blast that it causes.</summary>
    private const float FuseSeconds = 15f;

    /// <summary>Bounds a blast whose source is no weapon, such as a barrel.</summary>
    private const float HardestBlast = 200f;

    private readonly HashSet<int> _doubted = [];

    private double Now => match.Time.Now;

    public void OnCall(RemoteCall call)
    {
        if (match.Roster.Find(call.ViewId) is not { } attacker)
        {
            // In a private room's yard shots are only for show.
            if (match.Roster.All.Count == 0 && call.Script != RpcScript.PlayerHealthNet)
                match.Seat.Relay(
                    call,
                    echo: call is { Script: RpcScript.BasicLauncherShooterNet, Method: not ShotCall.LaunchPose }
                );
            return;
        }
        switch (call.Script, call.Method)
        {
            case (RpcScript.BasicLauncherShooterNet, ShotCall.FireInfo):
                var shot = call.Arg<FireDataToSend>(0);
                OnShot(call, attacker, shot.tId, shot.aNo == HeadZone, hits: 1);
                break;
            case (RpcScript.BasicLauncherShooterNet, ShotCall.BulletHit):
                OnPellets(call, attacker, call.Arg<int>(0), call.Arg<byte>(1));
                break;
            case (RpcScript.PlayerHealthNet, _):
                OnBlast(call, attacker);
                break;
            case (RpcScript.WeaponManagerNet, WeaponCall.WeaponChanged):
                // What it shows is harmless and passed on. Whether it may have the weapon is asked at each hit, so that
                // a grant that the server has made by then counts, whatever came first.
                attacker.Weapon = MatchCatalogues.Weapon(call.Arg<byte>(0));
                match.Seat.Relay(call);
                break;
            case (RpcScript.BasicLauncherShooterNet, ShotCall.LaunchPose):
            case (RpcScript.WeaponManagerNet, WeaponCall.ThrowExplosive or WeaponCall.RocketLaunch or WeaponCall.Fire):
                if (!attacker.IsAlive)
                    break;
                attacker.LastAttack = Now;
                match.Seat.Relay(call);
                break;
            default:
                match.Seat.Relay(call);
                break;
        }
    }

    /// <summary>
    /// A player leaves the aircraft with bare hands, as nothing found in the waiting area goes into the match. A gun
    /// shown there, where nobody asks the server for items, must not stand for the fists used after landing.
    /// </summary>
    public void OnLandingState(RemoteCall call)
    {
        if (
            call.Arg<int>(0) == DiveState
            && match.Roster.Find(call.ViewId) is { IsAirborne: true, Weapon: { } shown } diver
            && !holdings.MayHold(diver, shown)
        )
            diver.Weapon = MatchCatalogues.Weapon(MatchNumbers.BareHandsId);
    }

    private static bool IsWithin(float reach, Combatant attacker, Combatant target) =>
        Vector3.Distance(attacker.Position, target.Position) <= reach;

    /// <summary>No honest client fails these checks. Only a player's first failure is logged, so that none can flood the log.</summary>
    private bool Believe(bool isPlausible, Combatant attacker, string objection)
    {
        if (!isPlausible && _doubted.Add(attacker.Id))
            Log.Warning(
                $"Refused a hit by player {attacker.Id} with weapon {attacker.Weapon?.weaponId} in room {match.Seat.Room.Name}: {objection}."
            );
        return isPlausible;
    }

    /// <summary>
    /// The later pellets of a shot that hit one player, each with the body's damage. They have an allowance of their
    /// own, as the shot's first pellet has already spent a whole shot's time.
    /// </summary>
    private void OnPellets(RemoteCall call, Combatant shooter, int targetId, byte hits)
    {
        if (shooter.Weapon is not { pellets: > 1 } weapon)
        {
            Believe(false, shooter, "its weapon fires one bullet at a time");
            return;
        }
        var counted = Math.Min((int)hits, weapon.pellets - 1);
        if (counted > 0)
            OnShot(call, shooter, targetId, false, counted, shooter.Pellets, counted / (float)weapon.pellets);
    }

    /// <param name="hits">The pellets that the report stands for.</param>
    private void OnShot(RemoteCall call, Combatant shooter, int targetId, bool isHeadShot, int hits) =>
        OnShot(call, shooter, targetId, isHeadShot, hits, shooter.Firing, 1f);

    /// <param name="share">How much of one whole shot's time the report spends from <paramref name="allowance"/>.</param>
    private void OnShot(
        RemoteCall call,
        Combatant shooter,
        int targetId,
        bool isHeadShot,
        int hits,
        Allowance allowance,
        float share
    )
    {
        if (
            !shooter.IsAlive
            || shooter.Weapon is not { } weapon
            || !Believe(holdings.MayHold(shooter, weapon), shooter, "it was never given that weapon")
        )
            return;
        shooter.LastAttack = Now;
        if (match.Roster.Find(targetId) is not { } target)
        {
            match.Seat.Relay(call, echo: true);
            return;
        }

        // An explosive hurts by its blast alone. Believed here, it would be a rifle of 150 points.
        if (weapon.kind == WeaponKind.Thrown)
            return;

        var reach = weapon.weaponType == WeaponType.Melee ? MeleeReach : GunReach;
        if (
            !Believe(IsWithin(reach, shooter, target), shooter, "the target is out of reach")
            || !Believe(allowance.TrySpend(weapon.fireTime * share, Now), shooter, "it fires too fast")
        )
            return;
        match.Seat.Relay(call, echo: true);
        var points = isHeadShot ? weapon.defaultParameters.headDamage : weapon.defaultParameters.damage;
        if (rules.CanHarm(shooter, target))
            vitals.Hurt(target, new Blow(points * hits, shooter, isHeadShot));
    }

    /// <summary>A blast may hurt the one who caused it, and may come after that player's death.</summary>
    private void OnBlast(RemoteCall call, Combatant attacker)
    {
        var (targetId, source, claimed) = (call.Arg<int>(0), call.Arg<int>(1), call.Arg<float>(2));
        var limit = MatchCatalogues.Weapon(source)?.defaultParameters.headDamage ?? HardestBlast;
        var points = Math.Min(claimed, limit);
        if (
            attacker.Host.ActorNumber != call.Sender
            || points <= 0f
            || match.Roster.Find(targetId) is not { } target
            || !vitals.CanBeHurt(target)
            || (target != attacker && !rules.CanHarm(attacker, target))
            || !Believe(Now - attacker.LastAttack <= FuseSeconds, attacker, "no attack led to the blast")
            || !Believe(IsWithin(GunReach, attacker, target), attacker, "the blast is out of reach")
            || !Believe(attacker.Blasts.TrySpend(1f, Now), attacker, "its blasts hurt too many")
        )
            return;
        match.Tell(
            Recipients.All,
            attacker.Id,
            RpcScript.PlayerHealthNet,
            HealthCall.ExplosionDamage,
            targetId,
            source,
            points
        );
        vitals.Hurt(target, new Blow(points, attacker));
    }
}
