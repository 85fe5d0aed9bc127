namespace Flagstrife.Protocol.WorldEvents;

/// <summary>
/// When the map's own events start, and how hard they bite, offline and on the match server. They are tuned to move
/// players about and to reward or punish where they stand, never to decide a fight on their own. Times are in seconds
/// from the start of the world events, points are health points of a player's 100.
/// </summary>
public static class WorldEventPlan
{
    /// <summary>The tornadoes come in the middle phases, after the first shrink has sent people moving.</summary>
    public const float TornadoesStart = 240f;

    /// <summary>The pit holes open from the first minutes on: they are a place to fight over, not a danger.</summary>
    public const float PitHoleArmed = 0f;

    /// <summary>The pit-hole helicopter's height over the cap it comes for, in metres.</summary>
    public const float PitHoleFlightHeight = 70f;

    /// <summary>Within this of the funnel on the ground plane a player is caught: thrown and hurt.</summary>
    public const float TornadoCoreRadius = 28f;

    /// <summary>A catch's damage. Seven catches in a row would kill, and each one throws the player clear.</summary>
    public const float TornadoHurt = 15f;

    /// <summary>A caught player is not caught again so soon, so he can get away.</summary>
    public const float TornadoCatchPause = 6f;

    /// <summary>How high and how far a catch throws a player, in metres a second.</summary>
    public const float TornadoLift = 14f;

    public const float TornadoFling = 16f;

    /// <summary>A turret's watched sphere and the length of its line of fire.</summary>
    public const float TurretRadius = 45f;

    public const float TurretShootingDelay = 1.5f;

    /// <summary>A turret's shot: more than a player's whole health, so that one hit kills.</summary>
    public const float TurretShot = 200f;

    /// <summary>A new turret's health.</summary>
    public const float TurretHealth = 10000f;

    /// <summary>The health of a turret set back to work: half a new one's.</summary>
    public const float TurretResetHealth = 5000f;

    /// <summary>A closed gate opens when any living player comes this near its middle.</summary>
    public const float GateReach = 4f;

    /// <summary>A closed gate shows its marker on the screen of a living player this near it.</summary>
    public const float GateIndicatorReach = 60f;

    /// <summary>A healing area gives this each second to whoever stands in it, up to full health.</summary>
    public const float HealingPerSecond = 2f;

    /// <summary>
    /// Whether a point is inside a tornado's core, where the funnel catches players.
    /// </summary>
    public static bool IsCaught(Vector3 centre, Vector3 point)
    {
        var (dx, dz) = (point.X - centre.X, point.Z - centre.Z);
        return dx * dx + dz * dz < TornadoCoreRadius * TornadoCoreRadius;
    }

    /// <summary>The way a caught player is thrown: up, and out of the funnel, a little round it.</summary>
    public static Vector3 Throw(Vector3 centre, Vector3 point)
    {
        var away = new Vector3(point.X - centre.X, 0f, point.Z - centre.Z);
        away = away.LengthSquared() < 0.01f ? Vector3.UnitX : Vector3.Normalize(away);
        var round = new Vector3(-away.Z, 0f, away.X);
        return Vector3.Normalize(away + round * 0.6f) * TornadoFling + Vector3.UnitY * TornadoLift;
    }

    /// <summary>Whether a point lies in a healing area; the rim is outside and height does not count.</summary>
    public static bool IsInCircle(Vector3 centre, float radius, Vector3 point)
    {
        var (dx, dz) = (point.X - centre.X, point.Z - centre.Z);
        return dx * dx + dz * dz < radius * radius;
    }
}
