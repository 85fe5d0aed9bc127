namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>The methods of <see cref="RpcScript.AirDropObjectNet"/>, with their arguments: one air drop.</summary>
public static class AirDropCall
{
    /// <summary>The air drop's state.</summary>
    public const byte State = 1;
}
