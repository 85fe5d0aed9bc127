using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Core.Components;

/// <summary>
/// Runs an action after a delay in seconds of game time; a delay of 0 or less runs it inside the call. Each form gives
/// a handle for <see cref="CancelInvokeAction(Component, int)"/>.
/// </summary>
public static class ComponentExtension
{
    /// <summary>Runs even if the component has been destroyed by then.</summary>
    public static int InvokeAction(this Component component, Action? action, float delay) =>
        Routine.Run(Delayed(action, delay));

    /// <inheritdoc cref="InvokeAction(Component, Action, float)"/>
    public static int InvokeAction<T>(this Component component, Action<T>? action, T argument, float delay) =>
        component.InvokeAction(() => action?.Invoke(argument), delay);

    /// <summary>Never runs if the component's scene object is inactive or destroyed in any frame until then.</summary>
    public static int InvokeActionCancelOnDisable(this Component component, Action? action, float delay) =>
        Routine.RunWhileActive(component.SceneObject, Delayed(action, delay));

    /// <inheritdoc cref="InvokeActionCancelOnDisable(Component, Action, float)"/>
    public static int InvokeActionCancelOnDisable<T>(
        this Component component,
        Action<T>? action,
        T argument,
        float delay
    ) => component.InvokeActionCancelOnDisable(() => action?.Invoke(argument), delay);

    /// <summary>Never runs once the component's scene object has been destroyed.</summary>
    public static int InvokeActionCancelOnDestroy(this Component component, Action? action, float delay) =>
        Routine.RunWhileAlive(component.SceneObject, Delayed(action, delay));

    /// <inheritdoc cref="InvokeActionCancelOnDestroy(Component, Action, float)"/>
    public static int InvokeActionCancelOnDestroy<T>(
        this Component component,
        Action<T>? action,
        T argument,
        float delay
    ) => component.InvokeActionCancelOnDestroy(() => action?.Invoke(argument), delay);

    /// <summary>An unknown or finished handle is ignored.</summary>
    public static void CancelInvokeAction(this Component component, int handle) => Routine.Kill(handle);

    /// <summary>Runs even if the animator has left the state by then.</summary>
    public static int InvokeAction(this StateBehaviour state, Action? action, float delay) =>
        Routine.Run(Delayed(action, delay));

    /// <inheritdoc cref="CancelInvokeAction(Component, int)"/>
    public static void CancelInvokeAction(this StateBehaviour state, int handle) => Routine.Kill(handle);

    private static IEnumerator<Wait> Delayed(Action? action, float delay)
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        action?.Invoke();
        yield return Wait.Frame;
    }
}
