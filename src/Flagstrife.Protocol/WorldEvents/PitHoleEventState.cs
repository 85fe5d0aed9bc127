namespace Flagstrife.Protocol.WorldEvents;

/// <summary>The step of a pit-hole run. It travels as its number.</summary>
public enum PitHoleEventState
{
    EventCompleted = 0,
    ReachingTargetCap = 1,
    GoingDownToLiftCap = 2,
    LiftingUpCap = 3,
    WaitingInAir = 4,
    GoingToPutCapBack = 5,
    PuttingCapBack = 6,
    GoingUpDirection = 7,
    Completing = 8,
}
