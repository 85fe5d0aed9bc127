using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Hud;

namespace Flagstrife.Content.Hud;

/// <summary>
/// Shows the bag's key hint only while the bag's button stands in the HUD: a mode without a bag, a vehicle and the
/// water all take the button away, and the key does nothing there.
/// </summary>
internal sealed class BagKeyHint : Script
{
    public SceneObject? hint;

    public InGamePlayUi? hud;

    protected override void OnFrame()
    {
        if (hint is null || hud?.storageBagParent is not { } bag)
            return;
        var shown = bag.ActiveInHierarchy;
        if (hint.ActiveSelf != shown)
            hint.SetActive(shown);
    }
}
