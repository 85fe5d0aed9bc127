namespace Flagstrife.Engine;

/// <summary>Marks a harmless placeholder for a feature that is not built yet.</summary>
[AttributeUsage(AttributeTargets.All, AllowMultiple = true, Inherited = false)]
public sealed class PendingAttribute : Attribute;
