/*
 * Keeps one combined delegate per object, event name and delegate type. Register and Unregister
 * replace that delegate, and Raise looks it up and invokes it, doing nothing if there is none.
 */
using System.Runtime.CompilerServices;

namespace Flagstrife.Engine.Scenes;

/// <summary>Events by name on one object. A listener hears only events raised with its own argument type.</summary>
public static class NamedEvents
{
    /// <summary>
    /// Keys are held weakly, so the table does not keep an object alive, and its listeners go with
    /// it.
    /// </summary>
    private static readonly ConditionalWeakTable<SceneObject, Dictionary<(string, Type), Delegate?>> Listeners = [];

    public static void Register(SceneObject target, string name, Action listener) => Add(target, name, listener);

    public static void Register<T>(SceneObject target, string name, Action<T> listener) => Add(target, name, listener);

    public static void Unregister(SceneObject target, string name, Action listener) => Remove(target, name, listener);

    public static void Unregister<T>(SceneObject target, string name, Action<T> listener) =>
        Remove(target, name, listener);

    public static void Raise(SceneObject target, string name) => Find<Action>(target, name)?.Invoke();

    /// <summary>
    /// The static type T decides who hears: raising a string as object does not reach an
    /// Action&lt;string&gt;.
    /// </summary>
    public static void Raise<T>(SceneObject target, string name, T argument) =>
        Find<Action<T>>(target, name)?.Invoke(argument);

    private static T? Find<T>(SceneObject target, string name)
        where T : Delegate =>
        Listeners.TryGetValue(target, out var events) ? (T?)events.GetValueOrDefault((name, typeof(T))) : null;

    private static void Add<T>(SceneObject target, string name, T listener)
        where T : Delegate =>
        Listeners.GetOrCreateValue(target)[(name, typeof(T))] = Delegate.Combine(Find<T>(target, name), listener);

    /// <summary>
    /// Removing the last listener stores null, which Raise skips.
    /// </summary>
    private static void Remove<T>(SceneObject target, string name, T listener)
        where T : Delegate =>
        Listeners.GetOrCreateValue(target)[(name, typeof(T))] = Delegate.Remove(Find<T>(target, name), listener);
}
