using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Vehicles;

namespace Flagstrife.Server.Matches.Combat;

/// <summary>
/// A weapon that a vehicle or gadget gives its driver alone: the tank's shell, the helicopter's missile, the drone's gun.
/// A kind that has none gives its driver nothing but its run-overs.
/// </summary>
/// <param name="Source">The damage source that its hits on players bear.</param>
/// <param name="Damage">The most that one hit deals: a blast's at its centre, or a bullet's.</param>
/// <param name="Radius">How far from where it bursts its blast reaches; 0 for a bullet.</param>
/// <param name="Reach">How far from the vehicle it flies before it is gone.</param>
/// <param name="Seconds">How long after its driver leaves the seat its hits may still be told of.</param>
internal sealed record RideWeapon(string Name, int Source, float Damage, float Radius, float Reach, float Seconds)
{
    /// <summary>In metres, for places that are a little old: the vehicle's, the target's, and a roll after the hit.</summary>
    private const float PlaceLeeway = 50f;

    /// <summary>A shell or a missile is pushed to 100 m/s and flies for 5 s; a report of its blast may come a second later.</summary>
    private const float ProjectileSpeed = 100f;
    private const float ProjectileSeconds = 5f;
    private const float ReportSeconds = 1f;

    /// <summary>A shell or a missile bursts with 2,000 within 10 m.</summary>
    private const float ProjectileDamage = 2000f;
    private const float ProjectileRadius = 10f;

    public static RideWeapon Shell { get; } =
        new(
            "shell",
            MatchNumbers.MissileSource,
            ProjectileDamage,
            ProjectileRadius,
            ProjectileSpeed * ProjectileSeconds,
            ProjectileSeconds + ReportSeconds
        );

    public static RideWeapon Missile { get; } = Shell with { Name = "missile" };

    /// <summary>The drone's gun: 50 a bullet, out to 250 m, from the drone that its pilot flies.</summary>
    public static RideWeapon DroneGun { get; } =
        new("drone's gun", MatchNumbers.DroneSource, 50f, 0f, 250f, ReportSeconds);

    /// <summary>The longest that any of them is still told of after its driver leaves.</summary>
    public static float LongestSeconds => Math.Max(Shell.Seconds, DroneGun.Seconds);

    /// <summary>The weapon that a kind of vehicle gives its driver, or null for one that has none.</summary>
    public static RideWeapon? Of(VehicleKindData kind) =>
        kind.kind switch
        {
            VehicleType.Tank => Shell,
            VehicleType.Helicopter => Missile,
            _ => null,
        };

    /// <summary>Whether a hit of it, fired from a vehicle at <paramref name="from"/>, could reach the target.</summary>
    public bool Reaches(Vector3 from, Vector3 target) => Vector3.Distance(from, target) <= Reach + Radius + PlaceLeeway;
}
