/*
 * Inverts each listed object's own active state once a second, so objects that start in opposite
 * states take turns.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Shell.Decorations;

/// <summary>Flips objects between shown and hidden every second.</summary>
public sealed class UITextEnableDisable : Script
{
    [Authored]
    public List<SceneObject> texts = [];

    protected override void OnStart() => CallRepeating(Flip, 1f, 1f);

    private void Flip()
    {
        foreach (var text in texts)
            text.SetActive(!text.ActiveSelf);
    }
}
