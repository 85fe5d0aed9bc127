/*
 * Shows its object for three seconds; the timer and an early dismissal both end in OkClicked.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Components;

namespace Flagstrife.Game.Ui.Shell.Widgets;

/// <summary>A message that goes away by itself.</summary>
public class TimedNotice : Script
{
    private const float ShownSeconds = 3f;

    private int _hiding;

    public void Show()
    {
        SceneObject.SetActive(true);
        // Without this, a hide pending from an earlier Show would cut the new showing short.
        Routine.Kill(_hiding);
        _hiding = this.InvokeActionCancelOnDestroy(OkClicked, ShownSeconds);
    }

    public void OkClicked()
    {
        Routine.Kill(_hiding);
        SceneObject.SetActive(false);
    }
}
