namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>The methods of <see cref="RpcScript.PlayerIdNet"/>, with their arguments: who a player is.</summary>
public static class IdentityCall
{
    /// <summary>string name.</summary>
    public const byte AvatarName = 1;

    /// <summary>int team.</summary>
    public const byte TeamId = 2;

    /// <summary>string name.</summary>
    public const byte Name = 3;
}
