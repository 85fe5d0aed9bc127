namespace Flagstrife.Game.Vehicles;

/// <summary>Tuning that every car, hovercraft, snowmobile and tank shares.</summary>
public sealed class CarCommonData
{
    public float carExitDistance = 2f;
    public float carExitHeight = -0.5f;

    /// <summary>Names of the sounds played while driving.</summary>
    public List<string> carbackGroundMusic = [];
}
