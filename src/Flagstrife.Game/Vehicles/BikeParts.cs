namespace Flagstrife.Game.Vehicles;

/// <summary>One passenger seat of a bike: the pillion.</summary>
public sealed class BikeCapacities : VehicleSeat;

/// <summary>A bike's health: a car's, but a bomb's blast leaves it be.</summary>
public sealed class BikeHealth : CarHealth
{
    protected override float FullDamage => 0f;

    protected override int SourceId => Data.Tuning.CommonDataHolder.Instance.gameCommonData.bikeId;
}

/// <summary>A bike's fuel, counted as a car's.</summary>
public sealed class BikeFuelTimer : CarFuelTimer;

/// <summary>The trigger zone around a bike.</summary>
public sealed class BikeDetector : CarDetector;
