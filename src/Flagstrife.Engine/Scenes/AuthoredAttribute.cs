namespace Flagstrife.Engine.Scenes;

/// <summary>
/// Marks what content sets on a component, which is also what a copy carries over.
/// On a plain class it means that a copy gets its own instance in place of sharing one.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class AuthoredAttribute : Attribute;
