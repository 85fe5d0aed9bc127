namespace Flagstrife.Game.Data.Cloud;

/// <summary>An opened cloud saved game.</summary>
public record SavedGameHandle(string Name);
