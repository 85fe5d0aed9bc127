namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>The methods of <see cref="RpcScript.PlayerConfigNet"/>, with their arguments: a player's looks.</summary>
public static class OutfitCall
{
    /// <summary>byte avatar id.</summary>
    public const byte AvatarId = 1;

    /// <summary>string outfit.</summary>
    public const byte EquippedItems = 2;

    /// <summary>bool worn.</summary>
    public const byte HelloweenItems = 3;
}
