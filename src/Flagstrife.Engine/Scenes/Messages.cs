/*
 * Send walks the target's components and invokes the method that Find returns for each one's type.
 * Find caches what Resolve learns by reflection, keyed by receiver type, name and argument type.
 */
using System.Reflection;

namespace Flagstrife.Engine.Scenes;

/// <summary>Delivers calls by method name. An overload that takes the argument wins over one that takes none.</summary>
internal static class Messages
{
    /// <summary>
    /// A null value is a remembered miss, so a type without the method is searched just once per
    /// key.
    /// </summary>
    private static readonly Dictionary<
        (Type Receiver, string Name, Type? Argument),
        (MethodInvoker Invoker, bool TakesArgument)?
    > Methods = [];

    /// <summary>Returns whether any component had the method.</summary>
    public static bool Send(SceneObject target, string name, object? argument)
    {
        var received = false;
        foreach (var component in target.Components)
        {
            // An earlier receiver may have destroyed this component during the walk.
            if (
                component.IsDestroyed
                || Find(component.GetType(), name, argument?.GetType()) is not var (invoker, takesArgument)
            )
                continue;
            received = true;
            try
            {
                _ = takesArgument ? invoker.Invoke(component, argument) : invoker.Invoke(component);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
        return received;
    }

    private static (MethodInvoker, bool)? Find(Type receiver, string name, Type? argument)
    {
        if (!Methods.TryGetValue((receiver, name, argument), out var found))
            Methods[(receiver, name, argument)] = found = Resolve(receiver, name, argument);
        return found;
    }

    private static (MethodInvoker, bool)? Resolve(Type receiver, string name, Type? argument)
    {
        var named = new List<MethodInfo>();
        // The most derived level comes first, so its methods win over those of its bases; private
        // ones count too.
        for (var level = receiver; level is not null; level = level.BaseType)
            named.AddRange(level.GetMethods(AuthoredMember.Declared).Where(method => method.Name == name));

        // IsAssignableFrom gives false for null, so a null argument reaches only a method without
        // parameters.
        if (
            named.Find(method =>
                method.GetParameters() is [var only] && only.ParameterType.IsAssignableFrom(argument)
            ) is
            { } taking
        )
            return (MethodInvoker.Create(taking), true);
        return named.Find(method => method.GetParameters() is []) is { } plain
            ? (MethodInvoker.Create(plain), false)
            : null;
    }
}
