using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Game.Net;

/// <summary>Publishes the box of the scene's map, within which positions are sent.</summary>
public sealed class DataOptimizer : Script
{
    [Authored]
    public Vector3 minPoint,
        maxPoint;

    /// <summary>The box of the latest map; it outlasts the scene, for records that are still under way.</summary>
    public static DataCompresor Box => Runtime.Get<Holder>().Box;

    protected override void OnCreate() => Runtime.Get<Holder>().Box = new DataCompresor(minPoint, maxPoint);

    private sealed class Holder : EngineSystem
    {
        public DataCompresor Box { get; set; } = DataCompresor.Empty;
    }
}
