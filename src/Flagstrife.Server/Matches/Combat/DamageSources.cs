using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Vehicles;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Server.Matches.Combat;

/// <summary>What must be true of the attacker for a blast from a source that is no weapon to be believed.</summary>
internal enum BlastCause
{
    /// <summary>Only the match deals it: the play area, the bombing zone, the tornado, a turret's shot.</summary>
    Match,

    /// <summary>A shot or throw of the attacker's a little before, as a barrel or a turret that he blew up.</summary>
    Attack,

    /// <summary>The attacker drives, or drove a little before: a run-over, a shell, a missile, a drone's gun.</summary>
    Driving,

    /// <summary>Either, as a vehicle runs players over and its wreck is credited to whoever last hit it.</summary>
    DrivingOrAttack,
}

/// <param name="Cap">The most that one report may claim.</param>
/// <param name="IsReportedByAll">Every client that runs or sees it reports it, and only the first report counts.</param>
internal sealed record DamageSource(int Id, string Name, float Cap, BlastCause Cause, bool IsReportedByAll);

/// <summary>The damage sources that are not weapons, by id.</summary>
internal static class DamageSources
{
    /// <summary>A turret's wreck and an explosive prop do as much at their centre.</summary>
    private const float ObjectBlast = 5000f;
    private const float TurretShot = WorldEventPlan.TurretShot;
    private const float ShellOrMissile = 2000f;
    private const float DroneShot = 50f;

    private static readonly Dictionary<int, DamageSource> Table = Build(MatchCatalogues.Vehicles);

    public static DamageSource? Find(int id) => Table.GetValueOrDefault(id);

    internal static Dictionary<int, DamageSource> Build(IReadOnlyList<VehicleKindData> vehicles)
    {
        DamageSource[] sources =
        [
            new(MatchNumbers.ExplosionSource, "exploding object", ObjectBlast, BlastCause.Attack, false),
            new(MatchNumbers.TurretSource, "turret", TurretShot, BlastCause.Match, false),
            new(MatchNumbers.TornadoSource, "tornado", MatchNumbers.FullHealth, BlastCause.Match, false),
            new(MatchNumbers.PlayAreaSource, "play area", MatchNumbers.FullHealth, BlastCause.Match, false),
            new(MatchNumbers.BombSource, "bomb", MatchNumbers.FullHealth, BlastCause.Match, false),
            new(MatchNumbers.MissileSource, "shell or missile", ShellOrMissile, BlastCause.Driving, true),
            new(MatchNumbers.DroneSource, "drone's gun", DroneShot, BlastCause.Driving, false),
            // A vehicle's run-overs and wreck, and the blast of a gadget, which counts as a car's.
            .. vehicles
                .GroupBy(vehicle => vehicle.damageSource)
                .Select(kinds => new DamageSource(
                    kinds.Key,
                    string.Join(", ", kinds.Select(kind => kind.name)),
                    kinds.Max(kind => Math.Max(kind.HardestRunOver, kind.wreckDamage)),
                    BlastCause.DrivingOrAttack,
                    true
                )),
        ];
        return sources.ToDictionary(source => source.Id);
    }
}
