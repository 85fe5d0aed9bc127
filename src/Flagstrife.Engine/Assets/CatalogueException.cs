namespace Flagstrife.Engine.Assets;

/// <summary>A data file could not be read. The message starts with the file and, where known, the line.</summary>
public sealed class CatalogueException(string message, Exception? cause = null) : Exception(message, cause);
