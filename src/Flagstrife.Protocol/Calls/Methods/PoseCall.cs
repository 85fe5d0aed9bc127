namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>The methods of <see cref="RpcScript.TransformSyncNet"/>, with their arguments: a player's pose, which ordinarily travels in the view's stream.</summary>
public static class PoseCall
{
    /// <summary>
    /// Vector3 position, aim and body angles; float air time; bool grounded; float speed, applied speed,
    /// horizontal input, vertical input and fall height.
    /// </summary>
    public const byte Sample = 1;
}
