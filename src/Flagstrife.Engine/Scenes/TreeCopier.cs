/*
 * Copies an object tree in two passes. CopyStructure builds the objects with blank components and
 * records each source and its copy in _copies; CopyAsleep then writes the authored members through
 * Remap, which swaps references into the tree for their copies and leaves scene items outside it
 * alone. Members wait for the second pass because they may point at something further down the
 * tree. The root is left asleep, and waking it is up to the caller.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Flagstrife.Engine.Scenes;

/// <summary>Copies a tree of objects with its authored members, pointing inner references at the copy.</summary>
internal sealed class TreeCopier
{
    /// <summary>
    /// A null entry is an answer too: values of that type are shared, not copied.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]?> FieldsToRemap = [];

    /// <summary>
    /// Compared by reference, so two equal but separate objects get a copy each, while one object
    /// reached by two paths is copied once.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _components = [];

    public static SceneObject CopyAsleep(SceneObject source, Transform? parent)
    {
        var copier = new TreeCopier();
        var root = copier.CopyStructure(source, parent, isRoot: true);
        foreach (var (original, copy) in copier._components)
        {
            foreach (var member in AuthoredMember.Of(original.GetType()))
                member.Write(copy, copier.Remap(member.Read(original)));
        }
        return root;
    }

    private SceneObject CopyStructure(SceneObject source, Transform? parent, bool isRoot)
    {
        // Taken first, since the copy may be made inside the source.
        var children = source.Transform.ChildList.ToArray();
        var copy = new SceneObject(source.Name, Blank(source.Transform), parent)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        // Comes before any component is attached, so that none comes alive while its members are
        // still unset. Objects below sleep with the root.
        if (isRoot)
            copy.Sleep();
        copy.SetActive(source.ActiveSelf);
        copy.Transform.CopyPoseFrom(source.Transform);
        _copies[source] = copy;
        // The transform is the first component and went in through the constructor, so it is
        // skipped.
        foreach (var component in source.Components[1..])
            copy.Attach(Blank(component));
        foreach (var child in children)
            CopyStructure(child.SceneObject, copy.Transform, isRoot: false);
        return copy;
    }

    private T Blank<T>(T source)
        where T : Component
    {
        // A parameterless constructor is required, though it need not be public; without one this
        // throws.
        var copy = (T)Activator.CreateInstance(source.GetType(), nonPublic: true)!;
        copy.Enabled = source.Enabled;
        _copies[source] = copy;
        _components.Add((source, copy));
        return copy;
    }

    private object? Remap(object? value)
    {
        if (value is null or string)
            return value;
        if (_copies.TryGetValue(value, out var known))
            return known;
        // Items of the tree were found in _copies above, so a SceneItem that gets here lies
        // outside and stays shared. Arrays and lists are recorded before their items are remapped,
        // so one that contains itself does not recurse for ever.
        return value switch
        {
            SceneItem => value,
            Delegate handlers => RemapHandlers(handlers),
            Array array => RemapItems((Array)(_copies[value] = array.Clone()), array.GetType().GetElementType()!),
            IList list when IsGeneric(list, typeof(List<>)) => RemapItems(
                (IList)(_copies[value] = Activator.CreateInstance(list.GetType(), list)!),
                list.GetType().GenericTypeArguments[0]
            ),
            IDictionary map when IsGeneric(map, typeof(Dictionary<,>)) => RemapEntries(map),
            _ => RemapFields(value),
        };
    }

    private static bool IsGeneric(object value, Type definition) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == definition;

    /// <summary>
    /// The items given are already the copy and are replaced in place. An array of int needs no
    /// such pass, as cloning has copied its values.
    /// </summary>
    private IList RemapItems(IList items, Type itemType)
    {
        if (items is Array { Rank: > 1 } || (itemType.IsValueType && FieldsOf(itemType) is null))
            return items;
        for (var i = 0; i < items.Count; i++)
            items[i] = Remap(items[i]);
        return items;
    }

    /// <summary>
    /// Filled from empty, because remapped keys may hash differently from the old ones.
    /// </summary>
    private IDictionary RemapEntries(IDictionary source)
    {
        var copy = (IDictionary)(_copies[source] = Activator.CreateInstance(source.GetType())!);
        foreach (DictionaryEntry entry in source)
            copy[Remap(entry.Key)!] = Remap(entry.Value);
        return copy;
    }

    private Delegate? RemapHandlers(Delegate handlers)
    {
        Delegate? result = null;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            // A static method has no target and keeps its handler. A method of a component in the
            // tree is bound to that component's copy, and handlers keep their order.
            var target = Remap(handler.Target);
            result = Delegate.Combine(
                result,
                target == handler.Target ? handler : Delegate.CreateDelegate(handler.GetType(), target, handler.Method)
            );
        }
        return result;
    }

    private object RemapFields(object value)
    {
        if (FieldsOf(value.GetType()) is not { } fields)
            return value;
        // Recorded before its fields are visited, so that a cycle leads back to this copy. A
        // struct arrives boxed, and SetValue writes into the new box.
        var copy = _copies[value] = ShallowCopy(value);
        foreach (var field in fields)
            field.SetValue(copy, Remap(field.GetValue(value)));
        return copy;
    }

    /// <summary>The fields that may hold references; null for a type whose values are shared as they are.</summary>
    private static FieldInfo[]? FieldsOf(Type type)
    {
        if (FieldsToRemap.TryGetValue(type, out var known))
            return known;

        // Closures are copied too, so that a lambda over objects of the tree acts on the copy.
        var isOwned =
            type.IsDefined(typeof(AuthoredAttribute))
            || type.Name.StartsWith("<>c__DisplayClass", StringComparison.Ordinal)
            || AuthoredMember.Of(type).Length > 0;
        // Primitives must stop here: an int's own field is again an int, so looking into its
        // fields would never end. Classes that are not owned are shared.
        if (type.IsPrimitive || !(isOwned || type.IsValueType))
            return FieldsToRemap[type] = null;

        var fields = new List<FieldInfo>();
        // Reflection does not list a base class's private fields on the derived type, so each
        // level is asked in turn.
        for (var level = type; level is not null; level = level.BaseType)
            fields.AddRange(
                level
                    .GetFields(AuthoredMember.Declared)
                    .Where(field => !field.FieldType.IsValueType || FieldsOf(field.FieldType) is not null)
            );
        // A struct of three floats gives null and is left as it is; one with a string and an int
        // gives only the string field. An owned type without such fields gives an empty array and
        // is still copied.
        return FieldsToRemap[type] = isOwned || fields.Count > 0 ? [.. fields] : null;
    }

    /// <summary>
    /// Reaches the protected MemberwiseClone of any object without a reflection call.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    private static extern object ShallowCopy(object value);
}
