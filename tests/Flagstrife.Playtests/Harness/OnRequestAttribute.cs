namespace Flagstrife.Playtests.Harness;

/// <summary>Marks a scenario that takes too long for the test run: it is played only from the command line.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class OnRequestAttribute : Attribute;
