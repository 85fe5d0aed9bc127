using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Ui.Shell.Decorations;

/// <summary>An animation that starts afresh whenever it is shown.</summary>
public abstract class LoopingAnimation : Script
{
    private int _playing;

    protected abstract IEnumerator<Wait> Play();

    /// <summary>Puts everything back at its start.</summary>
    protected abstract void Rewind();

    protected override void OnEnable()
    {
        // Parts that wait for their turn are hidden until it comes.
        Rewind();
        _playing = Routine.RunWhileAlive(SceneObject, Play());
    }

    protected override void OnDisable()
    {
        Routine.Kill(_playing);
        Rewind();
    }
}
