using Flagstrife.Engine.Animation.Playback;

namespace Flagstrife.Engine.Animation.Controllers;

/// <summary>
/// Code attached to an animator state. A state is entered when the fade into it starts, and left when the fade out of it ends.
/// </summary>
public abstract class StateBehaviour
{
    protected internal virtual void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) { }

    protected internal virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) { }

    protected internal virtual void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) { }

    /// <summary>The animator or its object was switched off, whichever state it was in.</summary>
    protected internal virtual void OnDisable() { }
}
