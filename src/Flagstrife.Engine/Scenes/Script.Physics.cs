using Flagstrife.Engine.Collisions;

namespace Flagstrife.Engine.Scenes;

// Physics hooks reach every script, enabled or not, on the collider's object and on its body's object.
public partial class Script
{
    /// <summary>
    /// A collider began to overlap one of this object's, and one of the two is a trigger. One of them must belong to
    /// a <see cref="Rigidbody"/> (kinematic will do) or be a <see cref="CharacterController"/>.
    /// </summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Runs on each later physics step while the overlap lasts.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>The colliders moved apart. An overlap that ends because one is disabled or destroyed ends silently.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>Two solid colliders met, at least one of them on a body that is not kinematic.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Runs on each later physics step while the contact lasts and the body is awake.</summary>
    protected virtual void OnCollisionStay(Collision collision) { }

    protected virtual void OnCollisionExit(Collision collision) { }

    /// <summary>This object's character controller ran into something. Runs at the end of the move, once for each hit.</summary>
    protected virtual void OnControllerHit(ControllerHit hit) { }

    internal void RaiseTrigger(Collider other, TouchPhase phase)
    {
        if (phase == TouchPhase.Enter)
            OnTriggerEnter(other);
        else if (phase == TouchPhase.Stay)
            OnTriggerStay(other);
        else
            OnTriggerExit(other);
    }

    internal void RaiseCollision(in Collision collision, TouchPhase phase)
    {
        if (phase == TouchPhase.Enter)
            OnCollisionEnter(collision);
        else if (phase == TouchPhase.Stay)
            OnCollisionStay(collision);
        else
            OnCollisionExit(collision);
    }

    internal void RaiseControllerHit(in ControllerHit hit) => OnControllerHit(hit);
}
