/*
 * Drives the lobby character's animator to play an emote. Open makes the character visible, Show
 * starts the dance by id, and Close ends it without hiding the character. Show and Close do
 * nothing without an animator.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Others;

/// <summary>The lobby's character dances the selected emote, again at each click.</summary>
public sealed class EmotePreview : ItemPreview
{
    public override bool ShowsAgain => true;

    public override void Open() => UiReferences.PlayerBodyPartManager.OrNull()?.EnablePlayerObject(true);

    public override void Show(int itemId, int skinId)
    {
        if (UiReferences.PlayerBodyPartManager.OrNull()?.Player.animator is not { } dancer)
            return;
        // Passes through -1 first, so replaying emote 3 sets -1 and then 3 again.
        dancer.SetInt("DanceId", -1);
        dancer.SetTrigger("commonTrigger");
        dancer.SetBool("dance", true);
        dancer.SetInt("DanceId", itemId);
    }

    public override void Close()
    {
        if (UiReferences.PlayerBodyPartManager.OrNull()?.Player.animator is not { } dancer)
            return;
        dancer.SetBool("dance", false);
        dancer.SetInt("DanceId", -1);
    }
}
