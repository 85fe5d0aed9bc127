using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Flagstrife.Engine;

/// <summary>
/// Compiles code before its first call, on a background thread. Without tiered compilation every method is compiled
/// fully optimised when it is first called, and the first jump, the first parachute or the first body that the solver
/// steps would otherwise cost a frame tens of milliseconds.
/// </summary>
public static class CodeWarmup
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    private static readonly HashSet<Type> Prepared = [];

    /// <summary>Completes when every compile started so far has.</summary>
    public static Task Compiling { get; private set; } = Task.CompletedTask;

    /// <summary>Compiles the methods of the given types and of the types nested in them, each type once a run.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only types that the game itself uses.")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Only types that the game itself uses.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Only types that the game itself uses.")]
    public static Task Prepare(IEnumerable<Type> types)
    {
        var todo = new List<Type>();
        lock (Prepared)
        {
            foreach (var type in types)
            {
                if (Prepared.Add(type))
                    todo.Add(type);
            }
        }
        if (todo.Count == 0)
            return Task.CompletedTask;
        var compile = Task.Factory.StartNew(
            () => todo.ForEach(PrepareType),
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );
        Compiling = Task.WhenAll(Compiling, compile);
        return compile;
    }

    /// <summary>The solver's types: the first body that falls or lands would otherwise compile it.</summary>
    public static IEnumerable<Type> PhysicsTypes => TypesIn(typeof(Jitter2.World).Assembly, "Jitter2");

    /// <summary>The types of an assembly that lie in one of the given namespaces or below them.</summary>
    public static IEnumerable<Type> TypesIn(Assembly assembly, params string[] namespaces) =>
        assembly
            .GetTypes()
            .Where(type =>
                !type.IsNested
                && type.Namespace is { } name
                && namespaces.Any(space => name == space || name.StartsWith(space + ".", StringComparison.Ordinal))
            );

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Only types that the game itself uses.")]
    private static void PrepareType(Type type)
    {
        if (type.ContainsGenericParameters || type.IsInterface)
            return;
        foreach (var method in type.GetMethods(Declared))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                Compile(method.MethodHandle);
        }
        foreach (var constructor in type.GetConstructors(Declared))
            Compile(constructor.MethodHandle);
        foreach (var nested in type.GetNestedTypes(Declared))
            PrepareType(nested);
    }

    private static void Compile(RuntimeMethodHandle handle)
    {
        try
        {
            // The runtime gives a method its entry point only when code that calls it is compiled, and until then
            // preparing it does nothing: asking for the pointer makes one, so that every method is compiled here.
            _ = handle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(handle);
        }
        catch (Exception exception)
            when (exception
                    is ArgumentException
                        or NotSupportedException
                        or InvalidOperationException
                        or TypeLoadException
                        or BadImageFormatException
            )
        {
            // Methods that have no body of their own to compile.
        }
    }
}
