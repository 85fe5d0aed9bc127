using System.Reflection;

namespace Flagstrife.Engine.Scenes;

/// <summary>
/// Finds the non-nullable authored references that content has left unset. One that the game may set
/// by itself says so with <c>[AllowNull]</c>.
/// </summary>
public static class WiringCheck
{
    /// <summary>Names each as "Type.member", once.</summary>
    public static IEnumerable<string> UnsetReferences(SceneObject root)
    {
        var nullability = new NullabilityInfoContext();
        return root.GetAllInChildren<Component>(includeInactive: true)
            .SelectMany(component =>
                AuthoredMember
                    .Of(component.GetType())
                    .Where(member => member.Read(component) is null && IsRequired(member.Info))
                    .Select(member => $"{component.GetType().Name}.{member.Info.Name}")
            )
            .Distinct();

        bool IsRequired(MemberInfo member) =>
            (
                member is FieldInfo field ? nullability.Create(field) : nullability.Create((PropertyInfo)member)
            ).WriteState == NullabilityState.NotNull;
    }
}
