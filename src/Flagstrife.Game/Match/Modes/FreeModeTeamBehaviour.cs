namespace Flagstrife.Game.Match.Modes;

/// <summary>The team form of the free mode.</summary>
public sealed class FreeModeTeamBehaviour : TeamDeathMatchBehaviour;
