/*
 * Passes trigger, collision and controller events to scripts. Each entry point packs its event and
 * a static callback for Tell, which walks the components of the collider's object and then those
 * of its body's object.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Collisions;

internal enum TouchPhase
{
    Enter,
    Stay,
    Exit,
}

/// <summary>Delivers physics events to the scripts on a collider's object and on its body's object.</summary>
internal static class PhysicsHooks
{
    public static void Trigger(Collider collider, Collider other, TouchPhase phase) =>
        Tell(collider, (other, phase), static (script, e) => script.RaiseTrigger(e.other, e.phase));

    public static void Collide(Collider collider, in Collision collision, TouchPhase phase) =>
        Tell(collider, (collision, phase), static (script, e) => script.RaiseCollision(e.collision, e.phase));

    public static void ControllerHit(in ControllerHit hit) =>
        Tell(hit.Controller.SceneObject, hit, static (script, e) => script.RaiseControllerHit(e));

    private static void Tell<T>(Collider collider, T news, Action<Script, T> hook)
    {
        // Read before any script runs, so a hook that changes the collider's body does not change
        // who is told.
        var body = collider.Body;
        Tell(collider.SceneObject, news, hook);
        // A collider on the body's own object would otherwise deliver the event twice.
        if (body is not null && body.SceneObject != collider.SceneObject)
            Tell(body.SceneObject, news, hook);
    }

    private static void Tell<T>(SceneObject target, T news, Action<Script, T> hook)
    {
        // Both conditions are read again after each hook, so a script that deactivates the object
        // stops the remaining deliveries.
        for (var i = 0; i < target.Components.Length && target.ActiveInHierarchy; i++)
        {
            if (target.Components[i] is not Script script)
                continue;

            try
            {
                hook(script, news);
            }
            catch (Exception e)
            {
                Log.Exception(e, script);
            }
        }
    }
}
