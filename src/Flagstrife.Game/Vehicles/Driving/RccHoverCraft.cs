using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// A car that floats: water and sink messages mean nothing to it, and its camera stands higher and further back. Its
/// blast throws its riders out as a car's does.
/// </summary>
public sealed class RccHoverCraft : RccCar
{
    protected override Vector3 FollowOffset => new(0f, 1.13f, -9.63f);

    public override void CarDubiGai() { }

    public override void VahanPaniMaPadiGayu() { }

    public override void SendCarDubiGayeliChe(bool carDubeliChe) { }

    public override void ReceivedCarDubiGayeliChe(bool carDubeliChe) { }
}
