using Flagstrife.Engine;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.Combat;

/// <summary>
/// Judges what a client tells of a hit on something that is not a player: a vehicle, a drone, a toy car, a turret, a
/// breakable object or an explosive prop. A hit is believed only as the work of one of the sender's own players, and
/// only as much of it as something of his could have dealt there and then: a weapon in his hand or put away within the
/// switch window, within its reach of where the server last knew the target, within its rate and up to its damage; the
/// gun of the drone that he flies; or a blast of his, a thrown or launched weapon's, the shell or missile of the tank or
/// helicopter that he drives or has just left, or a wreck's that his hit made or his toy car's, up to the hardest of
/// those that he could have set off there. A hit that names no player is the match's
/// own, as a bomb's, and no client tells it. What fails is dropped. What no honest client sends, as a hit harder or
/// faster than anything of his deals, is counted against the sender too, and each sender's first such is logged.
/// </summary>
internal sealed class StrikeReferee
{
    /// <summary>A drone's gun fires ten times a second.</summary>
    private const float DroneShotsPerSecond = 10f;

    /// <summary>How far a drone's bullets fly, with room for a pose that is a little old.</summary>
    private const float DroneReach = 300f;

    /// <summary>One blast may reach several things at once: a car, its riders' drones, a prop and a turret.</summary>
    private const float BlastsPerSecond = 4f;

    private const float BlastBurst = 12f;

    /// <summary>Reports of one blast from every client that saw it arrive within this many seconds of each other.</summary>
    private const double EchoSeconds = 1.0;

    /// <summary>
    /// A prop or a turret blows up with the exploding object's blast, whose reach with room for a place a little old
    /// is 30 m.
    /// </summary>
    private static readonly WreckBlast ObjectBlast = new(
        MatchNumbers.ExplosionSource,
        DamageSources.Find(MatchNumbers.ExplosionSource)?.Cap ?? 0f,
        30f - WreckLog.PlaceLeeway
    );

    private static readonly float DroneShot = DamageSources.Find(MatchNumbers.DroneSource)?.Cap ?? 0f;

    private readonly MatchState _match;
    private readonly AttackReferee _attacks;
    private readonly HashSet<int> _doubted = [];

    /// <summary>By player: when the time of the shots believed of him runs out, on the match's clock.</summary>
    private readonly Dictionary<int, double> _shotsUntil = [];
    private readonly Dictionary<int, Allowance> _droneShots = [];
    private readonly Dictionary<int, Allowance> _blasts = [];
    private readonly Dictionary<int, (double At, float Points, int Sender)> _lastHits = [];

    public StrikeReferee(MatchState match, AttackReferee attacks)
    {
        (_match, _attacks) = (match, attacks);
    }

    /// <summary>Where the drone that the player flies was last heard of, or null when he flies none; set by the drones' ledger.</summary>
    public Func<int, Vector3?> DroneOf { get; set; } = static _ => null;

    /// <summary>What was believed and refused, for a report of a load.</summary>
    public StrikeCounts Counts { get; } = new();

    private double Now => _match.Time.Now;

    /// <summary>
    /// The attacker to credit with a hit: the player that the call names, who must be the sender's, or else null. Every
    /// client that sees a blast or a bomb tells of its hits, naming whoever set it off, so a hit that names another's
    /// player or none is dropped without a word.
    /// </summary>
    /// <param name="named">The shooter that the call names, or null when it names none and the sender's person is meant.</param>
    public Combatant? AttackerOf(RemoteCall call, int? named)
    {
        var attacker = named is { } id ? _match.Roster.Find(id) : _match.Roster.PersonOf(call.Sender);
        if (attacker is not null && attacker.Host.ActorNumber == call.Sender)
            return attacker;
        Counts.Refused++;
        return null;
    }

    /// <summary>The damage believed of a hit that the call tells, or 0 when none is.</summary>
    /// <param name="named">As for <see cref="AttackerOf"/>.</param>
    /// <param name="target">Where the server last knew the thing that was hit.</param>
    /// <param name="what">The thing hit, for the log.</param>
    public float Judge(RemoteCall call, int? named, Vector3 target, float claimed, string what)
    {
        if (!float.IsFinite(claimed))
            return Refuse(call.Sender, what, "its damage is no number");
        if (claimed <= 0f)
        {
            Counts.Refused++;
            return 0f;
        }
        if (AttackerOf(call, named) is not { } attacker)
            return 0f;
        // A call that names nobody is told by every client that saw the blast, each as if it were his own.
        if (named is null && IsEcho(call.ViewId, claimed, call.Sender))
        {
            Counts.Refused++;
            return 0f;
        }
        return Judge(call.Sender, attacker, target, claimed, what);
    }

    /// <inheritdoc cref="Judge(RemoteCall, int?, Vector3, float, string)"/>
    public float Judge(int sender, Combatant attacker, Vector3 target, float claimed, string what)
    {
        if (_match.Stage != MatchStage.Playing)
            return Refuse(sender, what, "nobody fights outside the match");
        var from = attacker.Position;
        var shot = Shot(attacker, target, claimed);
        if (shot is { } weapon)
        {
            if (!SpendShot(attacker, weapon.fireTime / Math.Max(weapon.pellets, 1)))
                return Refuse(sender, what, $"weapon {weapon.weaponId} fires too fast");
            return Believed(attacker, claimed);
        }
        if (DroneOf(attacker.Id) is { } drone && claimed <= DroneShot)
        {
            if (Vector3.Distance(drone, target) > DroneReach)
                return Refuse(sender, what, "it is out of the drone's reach");
            if (!Spend(_droneShots, attacker, DroneShotsPerSecond, 1f))
                return Refuse(sender, what, "the drone fires too fast");
            return Believed(attacker, claimed);
        }
        var blast = HardestBlast(attacker, target);
        if (blast <= 0f)
        {
            // What a client tells of a blast that it saw and did not set off.
            Counts.Refused++;
            return 0f;
        }
        if (claimed > blast)
            return Refuse(sender, what, $"it claims {claimed} where a blast of his deals {blast} at most");
        if (Vector3.Distance(from, target) > AttackReferee.GunReach)
            return Refuse(sender, what, "it is out of reach");
        if (StrikeObjection(attacker, target, claimed) is { } objection)
            return Refuse(sender, what, objection);
        if (!Spend(_blasts, attacker, BlastsPerSecond, 1f, BlastBurst))
            return Refuse(sender, what, "its blasts hit too much");
        return Believed(attacker, claimed);
    }

    /// <summary>A hit that does no damage of its own, as one that shatters an object: anything of his within reach.</summary>
    public bool JudgeTouch(RemoteCall call, Vector3 target, string what)
    {
        if (AttackerOf(call, null) is not { } attacker)
            return false;
        // A shot or blow of his lately breaks it only with what reaches it: a weapon in hand, or a blast of his there.
        var attacked =
            Now - attacker.LastAttack <= AttackReferee.FuseSeconds
            && (Shot(attacker, target, claimed: 0f) is not null || HardestBlast(attacker, target) > 0f);
        // A car through a fence, or a wreck's blast, breaks it too.
        var drove =
            _match.Seating.DroveWithin(attacker.Id, AttackReferee.FuseSeconds)
            || _attacks.Wrecks.HasAny(attacker.Id, Now);
        if (_match.Stage != MatchStage.Playing)
            return Refuse(call.Sender, what, "nobody fights outside the match") > 0f;
        if (!(attacked || drove))
            return JudgeFirstTouch(call.Sender, attacker, target, what);
        if (Vector3.Distance(attacker.Position, target) > AttackReferee.GunReach)
            return Refuse(call.Sender, what, "it is out of reach") > 0f;
        Counts.Believed++;
        return true;
    }

    /// <summary>
    /// A touch by one who has neither fired nor driven lately. A bullet or a blow tells of what it hit before the report
    /// of the shot, which the same frame sends, so the first hit of a fight comes before the server hears that he fought:
    /// as for a hit on a player, it is believed of a weapon in his hand within its reach, at its rate, or of his drone's gun.
    /// </summary>
    private bool JudgeFirstTouch(int sender, Combatant attacker, Vector3 target, string what)
    {
        if (Shot(attacker, target, claimed: 0f) is { } weapon)
        {
            if (!SpendShot(attacker, weapon.fireTime / Math.Max(weapon.pellets, 1)))
                return Refuse(sender, what, $"weapon {weapon.weaponId} fires too fast") > 0f;
        }
        else if (DroneOf(attacker.Id) is not { } drone || Vector3.Distance(drone, target) > DroneReach)
            return Refuse(sender, what, "nothing of the attacker's struck it") > 0f;
        else if (!Spend(_droneShots, attacker, DroneShotsPerSecond, 1f))
            return Refuse(sender, what, "the drone fires too fast") > 0f;
        Counts.Believed++;
        return true;
    }

    /// <summary>The same damage to the same thing told by another client within a moment of the first.</summary>
    private bool IsEcho(int viewId, float claimed, int sender)
    {
        if (
            _lastHits.TryGetValue(viewId, out var last)
            && last.Points == claimed
            && Now - last.At <= EchoSeconds
            && last.Sender != sender
        )
            return true;
        _lastHits[viewId] = (Now, claimed, sender);
        return false;
    }

    /// <summary>A prop or a turret that the player's hit blew up: its blast is his for a moment about it.</summary>
    public void OnPropBlast(int shooter, Vector3 place)
    {
        if (_match.Roster.Find(shooter) is not null)
            _attacks.ObjectBlasts.Add(shooter, Now, place, ObjectBlast);
    }

    /// <summary>
    /// A vehicle wrecked by a player's hit, or a toy car of his that blew up, where it stood: its blast is his for a
    /// moment about it.
    /// </summary>
    public void OnWreck(int shooter, Vector3 place, WreckBlast blast)
    {
        if (_match.Roster.Find(shooter) is not null)
            _attacks.Wrecks.Add(shooter, Now, place, blast);
    }

    /// <summary>A hit that the match itself dealt, as a bomb's.</summary>
    public void OnMatchHit() => Counts.ByMatch++;

    /// <summary>Counts a refusal against the sender, logs his first, and believes nothing.</summary>
    public float Refuse(int sender, string what, string objection)
    {
        Counts.Refused++;
        _match.Seat.Charge(sender);
        if (_doubted.Add(sender))
            Log.Warning($"Refused a hit on {what} from actor {sender} in room {_match.Seat.Room.Name}: {objection}.");
        return 0f;
    }

    /// <summary>The weapon in hand that could have dealt the hit with one bullet or blow, or null.</summary>
    private WeaponUpgradeData? Shot(Combatant attacker, Vector3 target, float claimed)
    {
        if (!attacker.IsAlive)
            return null;
        foreach (var weapon in _attacks.InHand(attacker))
            if (
                AttackReferee.StrikesByHit(weapon)
                && claimed <= HardestOf(weapon)
                && Vector3.Distance(attacker.Position, target) <= AttackReferee.ReachOf(weapon)
            )
                return weapon;
        return null;
    }

    /// <summary>The hardest blast that the attacker could have set off lately where the target was; 0 for none.</summary>
    private float HardestBlast(Combatant attacker, Vector3 target)
    {
        // The wreck of a vehicle that he shot to pieces there, or of his toy car.
        var hardest = Math.Max(OtherBlast(attacker, target), _attacks.Wrecks.HardestAt(attacker.Id, Now, target));
        // The shell or missile of what he drives or has just left, within its flight of where that was. A kind that
        // has no weapon of its own gives its driver none.
        if (RideBlast(attacker) is { } ride && ride.Weapon.Reaches(ride.From, target))
            hardest = Math.Max(hardest, ride.Weapon.Damage);
        return hardest;
    }

    /// <summary>The hardest blast of a weapon that he threw or launched lately, or of a prop or turret that he blew up there.</summary>
    private float OtherBlast(Combatant attacker, Vector3 target)
    {
        // A weapon that he threw or launched lately, or a prop or a turret that he blew up there.
        return Math.Max(
            _attacks.Launches.HardestBlast(attacker.Id, Now),
            _attacks.ObjectBlasts.HardestAt(attacker.Id, Now, target)
        );
    }

    /// <summary>
    /// What is wrong with a blast that only a wreck's, or a shell's or missile's, could deal: a wreck strikes each thing
    /// about it once, and so does each burst of the shells that a driver fires, one burst every few seconds. Null when
    /// it may strike; a blast that his throw or launch or a prop set off strikes as its weapon does.
    /// </summary>
    private string? StrikeObjection(Combatant attacker, Vector3 target, float claimed)
    {
        if (
            claimed <= OtherBlast(attacker, target)
            || _attacks.Wrecks.TryStrike(attacker.Id, Now, target, target, claimed)
        )
            return null;
        if (RideBlast(attacker) is { } ride && ride.Weapon.Reaches(ride.From, target) && claimed <= ride.Weapon.Damage)
            return _attacks.RideShots.TryHit(attacker.Id, ride.Vehicle, ride.Weapon, target, target, Now)
                ? null
                : $"its {ride.Weapon.Name}s burst too often";
        return "the blast that could deal it has struck it already";
    }

    /// <summary>The weapon that blasts of what the attacker drives or has just left, that vehicle, and where it was.</summary>
    private (RideWeapon Weapon, int Vehicle, Vector3 From)? RideBlast(Combatant attacker) =>
        _match.Seating.WeaponOf(attacker.Id) is { Weapon.Radius: > 0f } ride
            ? (ride.Weapon, ride.Vehicle, _match.Seating.PlaceOf(ride.Vehicle) ?? attacker.Position)
            : null;

    private float Believed(Combatant attacker, float points)
    {
        if (!HadAnything(attacker))
            Counts.Unfounded++;
        attacker.LastAttack = Now;
        Counts.Believed++;
        Counts.Points += points;
        return points;
    }

    /// <summary>Anything at all that could have dealt a hit, asked apart from how the hit was judged.</summary>
    private bool HadAnything(Combatant attacker) =>
        _attacks.InHand(attacker).Any(AttackReferee.StrikesByHit)
        || DroneOf(attacker.Id) is not null
        || Now - attacker.LastAttack <= AttackReferee.FuseSeconds
        || _match.Seating.WeaponOf(attacker.Id) is not null
        || _attacks.Wrecks.HasAny(attacker.Id, Now)
        || _attacks.ObjectBlasts.HasAny(attacker.Id, Now);

    /// <summary>
    /// Spends a shot's time, as the weapon that fired it takes between shots: a second's worth at once, or one shot of
    /// a weapon slower than that, as a sniper rifle is.
    /// </summary>
    private bool SpendShot(Combatant attacker, float seconds)
    {
        var until = Math.Max(_shotsUntil.GetValueOrDefault(attacker.Id, double.NegativeInfinity), Now) + seconds;
        if (until > Now + Math.Max(1f, seconds))
            return false;
        _shotsUntil[attacker.Id] = until;
        return true;
    }

    private bool Spend(
        Dictionary<int, Allowance> allowances,
        Combatant attacker,
        float perSecond,
        float cost,
        float? burst = null
    )
    {
        if (!allowances.TryGetValue(attacker.Id, out var allowance))
            allowances[attacker.Id] = allowance = new Allowance(perSecond, burst ?? perSecond);
        return allowance.TrySpend(cost, Now);
    }

    /// <summary>The most that one bullet, blow or blast of the weapon deals, at any of its upgrades.</summary>
    internal static float HardestOf(WeaponUpgradeData weapon) =>
        weapon
            .weaponUpgradeParameters.Append(weapon.defaultParameters)
            .Max(parameters => Math.Max(parameters.damage, parameters.headDamage));
}

/// <summary>What a match's referee of hits on things believed and refused.</summary>
internal sealed class StrikeCounts
{
    public long Believed { get; set; }
    public long Refused { get; set; }
    public long ByMatch { get; set; }

    /// <summary>
    /// Believed of a player who had no weapon in hand, flew no drone, had not fired lately, drove nothing armed, and
    /// had no wreck or prop's blast of his about.
    /// </summary>
    public long Unfounded { get; set; }

    /// <summary>The damage believed from clients' reports.</summary>
    public double Points { get; set; }

    public StrikeReport Report => new(Believed, Refused, ByMatch, Unfounded, Points);
}

/// <summary>A summary of <see cref="StrikeCounts"/>, which can be added up over matches.</summary>
public readonly record struct StrikeReport(long Believed, long Refused, long ByMatch, long Unfounded, double Points)
{
    public static StrikeReport operator +(StrikeReport one, StrikeReport other) =>
        new(
            one.Believed + other.Believed,
            one.Refused + other.Refused,
            one.ByMatch + other.ByMatch,
            one.Unfounded + other.Unfounded,
            one.Points + other.Points
        );
}
