namespace Flagstrife.Playtests.Harness;

/// <summary>The game did not do what a scenario expected of it.</summary>
public sealed class ScenarioFailure(string message) : Exception(message);
