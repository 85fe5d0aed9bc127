using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Net;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;

namespace Flagstrife.Game.Vehicles.Net;

/// <summary>What the twins of driven vehicles share: the driver's inputs message, and his streamed samples.</summary>
public abstract class VehicleTwin : NetworkTwin
{
    /// <summary>A received sample smaller than this counts as none.</summary>
    private const float Negligible = 0.01f;

    /// <summary>To all: the driver's inputs, pose and velocity.</summary>
    protected void SendInputs(float[] inputs, Vector3 position, Quaternion rotation, Vector3 velocity)
    {
        if (Online.IsConnected)
            Send(CarCall.Inputs, RpcTarget.All, inputs, position, rotation, velocity);
    }

    /// <summary>The same to one client, who has just joined.</summary>
    protected void SendInputsTo(int actor, float[] inputs, Vector3 position, Quaternion rotation, Vector3 velocity)
    {
        if (Online.IsConnected)
            SendTo(actor, CarCall.Inputs, inputs, position, rotation, velocity);
    }

    /// <summary>Repeats the last sample taken into the slots not yet filled since the last send.</summary>
    protected static void PadSamples(float[] samples, int count)
    {
        if (count > 0 && count < samples.Length - 1)
            Array.Fill(samples, samples[count - 1], count, samples.Length - count);
    }

    protected static void CopySamples(float[] received, float[] samples)
    {
        for (var i = 0; i < received.Length && i < samples.Length; i++)
            samples[i] = MathF.Abs(received[i]) < Negligible ? 0f : received[i];
    }
}
