using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>Deep water: a vehicle whose water limit stays in it is told, each physics step, that it is in the water.</summary>
public sealed class Sea : Script
{
    protected override void OnTriggerStay(Collider other)
    {
        if (other.SceneObject.Tag == GameTags.VehicleWaterLimit)
            other.Transform.Root.SceneObject.Send(nameof(RccCar.VahanPaniMaPadiGayu));
    }
}
