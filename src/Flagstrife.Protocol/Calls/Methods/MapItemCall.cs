namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>The methods of <see cref="RpcScript.ItemManagerNet"/>, with their arguments: the map's items.</summary>
public static class MapItemCall
{
    /// <summary>From the master: string of item indices joined by commas.</summary>
    public const byte UsedItems = 1;

    /// <summary>From the master: short item index.</summary>
    public const byte UsedItem = 2;

    /// <summary>To the master: int row key, byte actor, short item index.</summary>
    public const byte ValidationRequest = 3;

    /// <summary>From the master: int row key, bool granted.</summary>
    public const byte ValidationResult = 4;

    /// <summary>From the master: string of granted row keys joined by commas.</summary>
    public const byte PickedItems = 5;
}
