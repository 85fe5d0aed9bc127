namespace Flagstrife.Protocol.Wire;

/// <summary>A position as three steps of the map box.</summary>
public readonly record struct Vector3UShort(ushort x, ushort y, ushort z);
