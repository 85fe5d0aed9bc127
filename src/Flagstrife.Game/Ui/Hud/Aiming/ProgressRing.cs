using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Ui.Hud.Aiming;

/// <summary>A ring around the crosshair that fills over a time and then disappears.</summary>
public abstract class ProgressRing : Component
{
    [Authored]
    public Canvas canvas;

    [Authored]
    public Image ring;

    private int _filling;

    /// <summary>Hides the ring. What was to follow does not run.</summary>
    public void Stop()
    {
        Routine.Kill(_filling);
        canvas.Enabled = false;
    }

    protected void Run(float seconds, Action? completed)
    {
        Stop();
        _filling = Routine.RunWhileAlive(SceneObject, Fill(seconds, completed));
    }

    private IEnumerator<Wait> Fill(float seconds, Action? completed)
    {
        canvas.Enabled = true;
        for (var progress = 0f; progress < 1f; progress += UpdateManager.deltaTime / seconds)
        {
            ring.FillAmount = progress;
            yield return Wait.Frame;
        }
        canvas.Enabled = false;
        completed?.Invoke();
    }
}
