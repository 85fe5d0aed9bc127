namespace Flagstrife.Desktop.Platform;

/// <summary>This machine lacks something that the game needs. The message is one sentence, meant for the player.</summary>
public sealed class PlatformException(string message) : Exception(message);
