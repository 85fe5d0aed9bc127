/*
 * Lists a type's marked fields and properties, each with delegates that read and write it on any
 * instance. Of recurses up the base types and caches the result for each type.
 */
using System.Reflection;

namespace Flagstrife.Engine.Scenes;

/// <summary>A field or property marked <see cref="AuthoredAttribute"/>.</summary>
public sealed record AuthoredMember(MemberInfo Info, Func<object, object?> Read, Action<object, object?> Write)
{
    /// <summary>
    /// DeclaredOnly leaves inherited members to the recursion, which also reaches a base's private
    /// members.
    /// </summary>
    internal const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, AuthoredMember[]> ByType = [];

    /// <summary>The authored members of a type, those of its bases first.</summary>
    public static AuthoredMember[] Of(Type? type)
    {
        if (type is null)
            return [];
        // Callers share this cached array and must not change it.
        if (ByType.TryGetValue(type, out var members))
            return members;
        return ByType[type] = [
            .. Of(type.BaseType),
            .. type.GetFields(Declared)
                .Where(IsAuthored)
                .Select(field => new AuthoredMember(field, field.GetValue, field.SetValue)),
            .. type.GetProperties(Declared).Where(IsAuthored).Select(FromProperty),
        ];
    }

    private static bool IsAuthored(MemberInfo member) => member.IsDefined(typeof(AuthoredAttribute), false);

    /// <summary>
    /// A property without a setter is written through its compiler-made backing field, so it must
    /// be an auto-property; a computed one has no such field and fails here.
    /// </summary>
    private static AuthoredMember FromProperty(PropertyInfo property) =>
        property.CanWrite
            ? new(property, property.GetValue, property.SetValue)
            : new(
                property,
                property.GetValue,
                property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", Declared)!.SetValue
            );
}
