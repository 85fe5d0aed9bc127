namespace Flagstrife.Protocol.Wire;

/// <summary>A compact record as it travels. The room service passes these on unopened.</summary>
public sealed record PackedRecord(byte Code, byte[] Bytes)
{
    /// <summary>Lower codes are the tags of the built-in value types.</summary>
    public const byte LowestCode = 128;
}
