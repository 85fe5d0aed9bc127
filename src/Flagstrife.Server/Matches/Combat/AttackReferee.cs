using Flagstrife.Engine;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Vehicles;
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
    internal const float GunReach = 1100f;

    /// <summary>The longest time from a shot or throw to the blast that it causes.</summary>
    internal const float FuseSeconds = 15f;

    /// <summary>
    /// How long a weapon put away may still be the one that fired: a switch keeps the old weapon in the hand for up to
    /// 2.6 s, and a report sent at its end may come a little later than the news of the switch.
    /// </summary>
    private const float SwitchSeconds = 4f;

    /// <summary>
    /// How long after the news of a switch a hit is still taken for the old weapon's when that one could have made it.
    /// Calls arrive in order, and the old weapon leaves the hand in the frame that sends the news, so its last hits
    /// come with the news, or a step later when that frame spans two of the server's. Whatever the two weapons, the
    /// new one is drawn for at least 0.1 s after the news, and a person's fire stays blocked a little longer, so its
    /// first hit comes two steps later at the soonest. When a lost datagram holds the news back, the frames after it
    /// come in the same step: there the batch tells them apart (<see cref="FramesOfTheOldWeapon"/>).
    /// </summary>
    private const float DrawSeconds = 0.05f;

    /// <summary>
    /// The client's batches, one a frame, that may still carry the old weapon's hits: the news' own and the next. The
    /// new weapon is drawn for 0.1 s, several frames of any client that plays.
    /// </summary>
    private const long FramesOfTheOldWeapon = 2;

    /// <summary>Bounds a blast whose source is neither a weapon nor one that the match knows.</summary>
    private const float HardestBlast = 200f;

    /// <summary>
    /// How long after a blast that every client reports the reports of the others still come. A report takes one
    /// client's frame and the link's time to the server, and clients see a contact a frame or two apart.
    /// </summary>
    private const float EchoSeconds = 1f;

    /// <summary>
    /// How long after the match recorded a wreck another client's report of its blast may come: the news of the wreck
    /// goes out to that client and the report comes back, and a lost datagram may hold up each.
    /// </summary>
    private const double WreckEchoSeconds = 2 * ShotTimes.LongestHoldUp;

    /// <summary>How long after a prop or a turret blew up its blast may still be told of.</summary>
    private const double ObjectBlastSeconds = 2;

    /// <summary>
    /// Seconds over which the vehicle's speed is taken: a run-over is told a frame after the contact, which may have
    /// slowed it, and the report may come a stream or two after the speed that it had.
    /// </summary>
    private const double RunOverSeconds = 1.0;

    /// <summary>A speed measured from places a little apart in time may be somewhat lower than the body's.</summary>
    private const float SpeedLeeway = 1.15f;

    /// <summary>In metres: how far from the vehicle's last heard place its victim may be, with room for both to have moved.</summary>
    private const float RunOverReach = 15f;

    /// <summary>Blasts remembered before the old ones are let go.</summary>
    private const int MaxCounted = 256;

    private readonly HashSet<int> _doubted = [];

    /// <summary>The clients whose report in another's name has been refused, so that each is logged once.</summary>
    private readonly HashSet<int> _doubtedSenders = [];
    private readonly ShotTimes _shotTimes = new();

    /// <summary>By attacker, source and victim: when the blast was counted, and the clients that told of it.</summary>
    private readonly Dictionary<(int, int, int), (double At, HashSet<int> Reporters)> _counted = [];

    // Made for a full room at once, so that they do not grow in the match's first moments, as every player draws.
    private readonly Dictionary<int, List<(WeaponUpgradeData Weapon, double PutAwayAt)>> _putAway = new(
        rules.Mode.RoomSize()
    );
    private readonly Dictionary<int, (double At, long Batch)> _shownAt = new(rules.Mode.RoomSize());

    private double Now => match.Time.Now;

    /// <summary>The wrecks whose blasts are each player's.</summary>
    public WreckLog Wrecks { get; } = new();

    /// <summary>The bursts of each driver's shells and missiles, on players and things alike.</summary>
    public RideShots RideShots { get; } = new();

    /// <summary>The weapons that blast, or fling a blade, that each player launched lately.</summary>
    public LaunchLog Launches { get; } = new();

    /// <summary>The props and turrets whose blasts are each player's.</summary>
    public WreckLog ObjectBlasts { get; } = new() { Seconds = ObjectBlastSeconds };

    /// <summary>The explosive that a throw names, when the thrower took one to throw.</summary>
    private WeaponUpgradeData? ThrownBy(RemoteCall call, Combatant thrower) =>
        call is { Script: RpcScript.WeaponManagerNet, Method: WeaponCall.ThrowExplosive }
        && call.Args.TryGet(0, out int explosive)
        && MatchCatalogues.Weapon(explosive) is { } weapon
        && holdings.Throw(thrower, weapon)
            ? weapon
            : null;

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
                OnShot(call, attacker, shot.tId, shot.aNo == HeadZone, FiredAt(call, ShotCall.FireInfoTime));
                break;
            case (RpcScript.BasicLauncherShooterNet, ShotCall.BulletHit):
                OnPellets(call, attacker, call.Arg<int>(0), call.Arg<byte>(1), FiredAt(call, ShotCall.BulletHitTime));
                break;
            case (RpcScript.PlayerHealthNet, _):
                OnBlast(call, attacker);
                break;
            case (RpcScript.WeaponManagerNet, WeaponCall.WeaponChanged):
                // What it shows is harmless and passed on. Whether it may have the weapon is asked at each hit, so that
                // a grant that the server has made by then counts, whatever came first.
                OnWeaponShown(attacker, MatchCatalogues.Weapon(call.Arg<byte>(0)), call.Batch);
                match.Seat.Relay(call);
                break;
            case (RpcScript.BasicLauncherShooterNet, ShotCall.LaunchPose):
            case (RpcScript.WeaponManagerNet, WeaponCall.ThrowExplosive or WeaponCall.RocketLaunch or WeaponCall.Fire):
                if (!attacker.IsAlive)
                    break;
                attacker.LastAttack = Now;
                // A shot, throw or launch that sends no hit of its own: what it may set off is the explosive that a
                // throw names, or a weapon in hand that blasts.
                Launches.Add(attacker.Id, Now, InHand(attacker).Prepend(ThrownBy(call, attacker)));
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

    /// <summary>When a shot was fired, by the time that its client gave it as the argument at <paramref name="index"/>.</summary>
    private double FiredAt(RemoteCall call, int index) =>
        _shotTimes.FiredAt(call.Sender, call.Args.TryGet<float>(index, out var at) ? at : null, Now);

    private static bool IsWithin(float reach, Combatant attacker, Combatant target) =>
        Vector3.Distance(attacker.Position, target.Position) <= reach;

    /// <summary>An explosive hurts by its blast alone, and a kit or a drink by nothing.</summary>
    internal static bool StrikesByHit(WeaponUpgradeData weapon) =>
        weapon.weaponType != WeaponType.None && weapon.kind != WeaponKind.Thrown;

    internal static float ReachOf(WeaponUpgradeData weapon) =>
        weapon.weaponType == WeaponType.Melee ? MeleeReach : GunReach;

    /// <summary>No honest client fails these checks. Only a player's first failure is logged, so that none can flood the log.</summary>
    /// <param name="weaponId">What the hit was judged by: the weapon, or the source of a blast.</param>
    private bool Believe(bool isPlausible, Combatant attacker, int? weaponId, string objection)
    {
        if (!isPlausible && _doubted.Add(attacker.Id))
            Log.Warning(
                $"Refused a hit by player {attacker.Id} with weapon {weaponId} in room {match.Seat.Room.Name}: {objection}."
            );
        return isPlausible;
    }

    /// <summary>
    /// The weapons that may have made a hit sent now: the one shown and those put away within the switch window, of
    /// those that the player may hold at all.
    /// </summary>
    public IEnumerable<WeaponUpgradeData> InHand(Combatant player)
    {
        if (player.Weapon is { } shown && holdings.MayHold(player, shown))
            yield return shown;
        if (!_putAway.TryGetValue(player.Id, out var earlier))
            yield break;
        for (var i = earlier.Count - 1; i >= 0; i--)
            if (Now - earlier[i].PutAwayAt <= SwitchSeconds && holdings.MayHold(player, earlier[i].Weapon))
                yield return earlier[i].Weapon;
    }

    private void OnWeaponShown(Combatant player, WeaponUpgradeData? shown, long batch)
    {
        if (player.Weapon is { } held && held.weaponId != shown?.weaponId)
        {
            if (!_putAway.TryGetValue(player.Id, out var earlier))
                _putAway[player.Id] = earlier = [];
            for (var i = earlier.Count - 1; i >= 0; i--)
                if (Now - earlier[i].PutAwayAt > SwitchSeconds || earlier[i].Weapon.weaponId == held.weaponId)
                    earlier.RemoveAt(i);
            earlier.Add((held, Now));
            _shownAt[player.Id] = (Now, batch);
        }
        player.Weapon = shown;
    }

    /// <summary>
    /// The weapon that made a hit. A client tells of a change as it begins, and the old weapon stays in the hand until
    /// the new one is drawn, so a report that comes just after a change may be the old weapon's: the one shown if it
    /// could have made the hit and has had time to be drawn, else the latest one put away in that time that could,
    /// else the one shown. A rifle's last bullets that come just after the news of a sniper rifle are the rifle's, and
    /// neither hurt nor spend time as the sniper rifle's would. Whether the player may have that weapon at all is asked
    /// apart.
    /// </summary>
    /// <param name="couldMake">Whether a weapon could have made the hit, asked with the player and the target.</param>
    private WeaponUpgradeData? Striker(
        RemoteCall hit,
        Combatant player,
        Combatant? target,
        Func<WeaponUpgradeData, Combatant, Combatant?, bool> couldMake
    )
    {
        if (player.Weapon is not { } shown)
            return null;
        if (couldMake(shown, player, target) && IsDrawn(hit, player))
            return shown;
        if (_putAway.TryGetValue(player.Id, out var earlier))
            for (var i = earlier.Count - 1; i >= 0; i--)
                if (Now - earlier[i].PutAwayAt <= SwitchSeconds && couldMake(earlier[i].Weapon, player, target))
                    return earlier[i].Weapon;
        return shown;
    }

    /// <summary>
    /// Whether the weapon shown has had time to be drawn before this hit was sent: the news is old, or the hit left the
    /// client frames after it. A call that has not travelled has no batch, and time alone tells.
    /// </summary>
    private bool IsDrawn(RemoteCall hit, Combatant player)
    {
        if (!_shownAt.TryGetValue(player.Id, out var news))
            return true;
        return Now - news.At >= DrawSeconds
            || (hit.Batch > 0 && news.Batch > 0 && hit.Batch - news.Batch >= FramesOfTheOldWeapon);
    }

    /// <summary>
    /// The later pellets of a shot that hit one player, each with the body's damage. They have an allowance of their
    /// own, as the shot's first pellet has already spent a whole shot's time.
    /// </summary>
    private void OnPellets(RemoteCall call, Combatant shooter, int targetId, byte hits, double firedAt)
    {
        var gun = Striker(call, shooter, null, static (weapon, _, _) => weapon.pellets > 1);
        if (gun is not { pellets: > 1 })
        {
            Believe(false, shooter, gun?.weaponId, "its weapon fires one bullet at a time");
            return;
        }
        var counted = Math.Min((int)hits, gun.pellets - 1);
        if (counted > 0)
            OnShot(
                call,
                shooter,
                gun,
                targetId,
                false,
                counted,
                shooter.Pellets,
                counted / (float)gun.pellets,
                firedAt
            );
    }

    private void OnShot(RemoteCall call, Combatant shooter, int targetId, bool isHeadShot, double firedAt)
    {
        var target = match.Roster.Find(targetId);
        var weapon = Striker(
            call,
            shooter,
            target,
            static (weapon, shooter, target) =>
                StrikesByHit(weapon) && (target is null || IsWithin(ReachOf(weapon), shooter, target))
        );
        OnShot(call, shooter, weapon, targetId, isHeadShot, hits: 1, shooter.Firing, 1f, firedAt);
    }

    /// <param name="hits">The pellets that the report stands for.</param>
    /// <param name="share">How much of one whole shot's time the report spends from <paramref name="allowance"/>.</param>
    /// <param name="firedAt">When the shot was fired, on the match's clock (<see cref="ShotTimes"/>).</param>
    private void OnShot(
        RemoteCall call,
        Combatant shooter,
        WeaponUpgradeData? weapon,
        int targetId,
        bool isHeadShot,
        int hits,
        Allowance allowance,
        float share,
        double firedAt
    )
    {
        if (
            !shooter.IsAlive
            || weapon is null
            || !Believe(holdings.MayHold(shooter, weapon), shooter, weapon.weaponId, "it was never given that weapon")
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

        if (
            !Believe(IsWithin(ReachOf(weapon), shooter, target), shooter, weapon.weaponId, "the target is out of reach")
            || !Believe(
                allowance.TrySpend(weapon.fireTime * share, firedAt),
                shooter,
                weapon.weaponId,
                "it fires too fast"
            )
        )
            return;
        match.Seat.Relay(call, echo: true);
        var points = isHeadShot ? weapon.defaultParameters.headDamage : weapon.defaultParameters.damage;
        if (rules.CanHarm(shooter, target))
            vitals.Hurt(target, new Blow(points * hits, shooter, isHeadShot));
    }

    /// <summary>
    /// A blast may hurt the one who caused it, and may come after that player's death. A weapon's is reported by the
    /// attacker's client alone; one of a source that every client runs or sees may come from any, and counts once.
    /// What no honest client tells is counted against the sender.
    /// </summary>
    private void OnBlast(RemoteCall call, Combatant attacker)
    {
        var isOwn = attacker.Host.ActorNumber == call.Sender;
        var (targetId, sourceId, claimed) = (call.Arg<int>(0), call.Arg<int>(1), call.Arg<float>(2));
        var source = DamageSources.Find(sourceId);
        var limit = source?.Cap ?? MatchCatalogues.Weapon(sourceId)?.defaultParameters.headDamage ?? HardestBlast;
        var points = Math.Min(claimed, limit);
        var key = (attacker.Id, sourceId, targetId);
        if (
            !(source is { IsReportedByAll: true } || isOwn)
            || points <= 0f
            || match.Roster.Find(targetId) is not { } target
            || !vitals.CanBeHurt(target)
            || (target != attacker && !MayHarm(attacker, target, source))
            || (source is { IsReportedByAll: true } && IsEcho(key, call.Sender))
            || source?.Cause == BlastCause.Match && !Refuse(call, attacker, sourceId, "only the match deals it")
            || CauseObjection(attacker, target, source, sourceId, points, isOwn) is { } objection
                && !Refuse(call, attacker, sourceId, objection)
            || !Believe(attacker.Blasts.TrySpend(1f, Now), attacker, sourceId, "its blasts hurt too many")
        )
            return;
        if (source is { IsReportedByAll: true })
            Remember(key, call.Sender);
        match.Tell(
            Recipients.All,
            attacker.Id,
            RpcScript.PlayerHealthNet,
            HealthCall.ExplosionDamage,
            targetId,
            sourceId,
            points
        );
        vitals.Hurt(target, new Blow(points, attacker));
    }

    /// <summary>
    /// A vehicle's wreck or run-over hurts the bots about it on the other side, credited to its attacker: the bots'
    /// truce with each other holds their fire, not what their hits set off, or a car that a bot shot to pieces would
    /// spare the bots riding in it. A person keeps his head start against it, as against a bot's every other blow.
    /// </summary>
    private bool MayHarm(Combatant attacker, Combatant target, DamageSource? source) =>
        source is { Cause: BlastCause.DrivingOrAttack } && target.IsBot
            ? rules.AreEnemies(attacker, target)
            : rules.CanHarm(attacker, target);

    /// <summary>
    /// Drops a blast that no honest client tells and counts it against the sender. The first of each attacker's own is
    /// logged, and the first that each other client tells in another's name, as that client's.
    /// </summary>
    private bool Refuse(RemoteCall call, Combatant attacker, int sourceId, string objection)
    {
        match.Seat.Charge(call.Sender);
        if (attacker.Host.ActorNumber == call.Sender)
            return Believe(false, attacker, sourceId, objection);
        if (_doubtedSenders.Add(call.Sender))
            Log.Warning(
                $"Refused a blast in player {attacker.Id}'s name from actor {call.Sender} with source {sourceId} in room {match.Seat.Room.Name}: {objection}."
            );
        return false;
    }

    /// <summary>
    /// What is wrong with a blast's cause, or null when the attacker could have set it off there. A vehicle's weapon is
    /// its driver's alone; a vehicle's source is its run-over or its wreck's blast, each judged by its own rule; an
    /// exploding object's follows a prop or turret that his hit blew up nearby, a weapon's a launch of that weapon
    /// within its reach. Another's client tells only of what it saw: a run-over, or the blast of a wreck that the match
    /// recorded moments before; the driver's client alone hurts anyone with a shell or a missile.
    /// </summary>
    private string? CauseObjection(
        Combatant attacker,
        Combatant victim,
        DamageSource? source,
        int sourceId,
        float claimed,
        bool isOwn
    ) =>
        source?.Cause switch
        {
            BlastCause.DrivingOrAttack when !isOwn => VehicleObjection(
                attacker,
                victim,
                sourceId,
                claimed,
                WreckEchoSeconds
            ),
            _ when !isOwn => "only the attacker's own client tells of it",
            BlastCause.Driving => RideWeaponObjection(attacker, victim, sourceId),
            BlastCause.DrivingOrAttack => VehicleObjection(attacker, victim, sourceId, claimed, Wrecks.Seconds),
            BlastCause.Attack => ObjectBlasts.HardestAt(attacker.Id, Now, victim.Position, sourceId) >= claimed
                ? null
                : "no prop or turret that he blew up was near",
            _ => LaunchObjection(attacker, victim, sourceId),
        };

    /// <summary>
    /// A weapon's blast or flung blade: only after a launch of that weapon lately, within reach. A source that is no
    /// weapon the match knows follows a launch of any weapon that blasts.
    /// </summary>
    private string? LaunchObjection(Combatant attacker, Combatant victim, int sourceId)
    {
        var launched = MatchCatalogues.Weapon(sourceId) is null
            ? Launches.HardestBlast(attacker.Id, Now) > 0f
            : Launches.Has(attacker.Id, sourceId, Now);
        if (!launched)
            return "he launched nothing that deals it";
        return IsWithin(GunReach, attacker, victim) ? null : "the blast is out of reach";
    }

    /// <summary>
    /// A shell's, a missile's or a drone's bullet: only from the driver of a kind that has that weapon, now or just
    /// after he left, and within its reach of where the vehicle was.
    /// </summary>
    private string? RideWeaponObjection(Combatant attacker, Combatant victim, int sourceId)
    {
        if (match.Seating.WeaponOf(attacker.Id) is not { } ride || ride.Weapon.Source != sourceId)
            return "he drives nothing that deals it";
        var from = match.Seating.PlaceOf(ride.Vehicle) ?? attacker.Position;
        if (!ride.Weapon.Reaches(from, victim.Position))
            return $"the victim is out of the {ride.Weapon.Name}'s reach";
        if (
            ride.Weapon.Radius > 0f
            && !RideShots.TryHit(attacker.Id, ride.Vehicle, ride.Weapon, victim.Id, victim.Position, Now)
        )
            return $"its {ride.Weapon.Name}s burst too often";
        return null;
    }

    /// <summary>
    /// A vehicle's run-over and its wreck's blast bear one source, and are told apart by what the attacker has about: a
    /// wreck that his hit made, or his toy car's, whose blast reaches the victim, deals up to its own damage, once on each;
    /// else it is a run-over by the vehicle of that source that he drives or has just left.
    /// </summary>
    /// <param name="wreckSeconds">How long ago the wreck may have been.</param>
    private string? VehicleObjection(
        Combatant attacker,
        Combatant victim,
        int sourceId,
        float claimed,
        double wreckSeconds
    )
    {
        if (Wrecks.TryStrike(attacker.Id, Now, victim.Id, victim.Position, claimed, sourceId, wreckSeconds))
            return null;
        var wreck = Wrecks.HardestAt(attacker.Id, Now, victim.Position, sourceId, wreckSeconds);
        var runOver = RunOverObjection(attacker, victim, sourceId, claimed);
        return runOver is null ? null
            : wreck > 0f ? $"it claims {claimed} where his wreck's blast deals {wreck}, once"
            : runOver;
    }

    /// <summary>
    /// A run-over: by a vehicle of the map of that source that he drives, or left as it hit, fast enough to hurt; the
    /// damage no more than that speed deals, and the victim beside the vehicle. Null when it is a fair one; else what is
    /// wrong with it.
    /// </summary>
    private string? RunOverObjection(Combatant driver, Combatant victim, int sourceId, float claimed)
    {
        if (
            match.Seating.DrivenWithin(driver.Id, RunOverSeconds) is not { } vehicle
            || match.Seating.KindOf(vehicle) is not { } kind
            || kind.damageSource != sourceId
        )
            return "nothing of the attacker's led to it";
        var speed = match.Seating.SpeedOf(vehicle, RunOverSeconds) * SpeedLeeway;
        if (speed <= kind.hurtSpeed)
            return $"it was run over at {speed:0.#} m/s, too slow to hurt";
        if (claimed > kind.RunOverDamage(speed))
            return $"it claims {claimed} of a run-over at {speed:0.#} m/s";
        var place = match.Seating.PlaceOf(vehicle) ?? driver.Position;
        return Vector3.Distance(place, victim.Position) <= RunOverReach
            ? null
            : "the victim was nowhere near the vehicle";
    }

    /// <summary>The same blast that another client has already told of.</summary>
    private bool IsEcho((int, int, int) key, int sender) =>
        _counted.TryGetValue(key, out var counted)
        && Now - counted.At <= EchoSeconds
        && !counted.Reporters.Contains(sender)
        && counted.Reporters.Add(sender);

    /// <summary>A report from a client that has told of this blast already is of a new one.</summary>
    private void Remember((int, int, int) key, int sender)
    {
        if (_counted.Count > MaxCounted)
            foreach (var (old, counted) in _counted)
                if (Now - counted.At > EchoSeconds)
                    _counted.Remove(old);
        _counted[key] = (Now, [sender]);
    }
}
