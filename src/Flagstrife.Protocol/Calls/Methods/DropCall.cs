namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>The methods of <see cref="RpcScript.DroppedItemManagerNet"/>, with their arguments: drops and crates.</summary>
public static class DropCall
{
    /// <summary>One drop record.</summary>
    public const byte DroppedItem = 1;

    /// <summary>Removes a drop: string pickup id.</summary>
    public const byte Picked = 2;

    /// <summary>To the master: byte actor, one request record.</summary>
    public const byte ValidationRequest = 3;

    /// <summary>From the master: int row key, bool granted.</summary>
    public const byte ValidationResult = 4;

    /// <summary>From the master: string of granted row keys joined by commas.</summary>
    public const byte PickedItems = 5;

    /// <summary>To the master: int pickup id, byte actor.</summary>
    public const byte CrateOpenerRequest = 6;

    /// <summary>From the master: int pickup id, byte actor of the first opener.</summary>
    public const byte CrateOpener = 7;
}
