namespace Flagstrife.Protocol.Wire;

/// <summary>Euler angles in steps of 360/255 degrees.</summary>
public readonly record struct Vector3Byte(byte x, byte y, byte z);
