namespace Flagstrife.Playtests.Scenarios.Matches.Piloting;

/// <summary>What an <see cref="Autopilot"/> did in the last frame.</summary>
public enum PilotActivity
{
    Waiting,
    Dropping,
    Fighting,
    Healing,
    Looting,
    FollowingZone,
    Roaming,
}
