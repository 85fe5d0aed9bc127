namespace Flagstrife.Game.Vehicles;

/// <summary>One passenger seat of a car, a hovercraft or a snowmobile.</summary>
public sealed class CarCapacities : VehicleSeat;
