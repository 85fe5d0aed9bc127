namespace Flagstrife.Protocol.Wire;

/// <summary>A peer's message is short, mistyped or out of bounds. Only that message is lost.</summary>
public sealed class WireFormatException(string message, Exception? cause = null) : Exception(message, cause);
