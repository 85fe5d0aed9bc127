using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Vehicles;

/// <summary>One passenger seat of a tank.</summary>
public sealed class TankCapacities : VehicleSeat;

/// <summary>One passenger seat of a helicopter.</summary>
public sealed class HelicopterCapacities : VehicleSeat;

/// <summary>A tank's health: a bomb reports all that is left of it, and its wreck is credited to the tank.</summary>
public sealed class TankHealth : CarHealth
{
    protected override int SourceId => CommonDataHolder.Instance.gameCommonData.tankId;

    protected override float FullDamage => Health;
}

/// <summary>A helicopter's health: a bomb's report carries nothing, and its wreck is credited to the helicopter.</summary>
public sealed class HelicopterHealth : CarHealth
{
    protected override int SourceId => CommonDataHolder.Instance.gameCommonData.helicopterId;

    protected override float FullDamage => 0f;
}

public sealed class TankFuelTimer : CarFuelTimer;

public sealed class HelicopterFuelTimer : CarFuelTimer;

/// <summary>The trigger zone around a tank.</summary>
public sealed class TankDetector : CarDetector;

/// <summary>The trigger zone around a helicopter.</summary>
public sealed class HelicopterDetector : CarDetector;
