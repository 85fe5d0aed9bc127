/*
 * Keeps the names of waiting popups and opens the one with the lowest sequence number after a
 * short delay. Each call of OpenPopupInSequence picks one popup at most, and none while a listed
 * popup is active, so the next one needs another call.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;

namespace Flagstrife.Game.Ui.Shell.Popups;

/// <summary>The lobby's queue of popups, opened one at a time.</summary>
public sealed class PopupSequencer : Script
{
    private const float OpenDelaySeconds = 0.5f;

    [Authored]
    public List<PopupDetails> Sequences = [];

    public readonly List<string> popups = [];

    public void Enqueue(string popupName)
    {
        if (!popups.Contains(popupName))
            popups.Add(popupName);
    }

    /// <summary>An empty record when there is none of that name.</summary>
    public PopupDetails GetPopupOfName(string popupName) => Sequences.Find(popup => popup.popupName == popupName);

    public void OpenPopupInSequence()
    {
        if (Sequences.Exists(popup => popup.popupPanel is { ActiveSelf: true }))
            return;

        // An unknown name gives an empty record, which is skipped here while its name stays
        // queued. Equal numbers keep their queue order.
        var next = popups
            .Select(GetPopupOfName)
            .Where(popup => !string.IsNullOrEmpty(popup.popupName))
            .OrderBy(popup => popup.sequenceNo)
            .FirstOrDefault();
        if (next.popupName is not null)
            this.InvokeActionCancelOnDestroy(Open, next, OpenDelaySeconds);
    }

    private void Open(PopupDetails popup)
    {
        popup.popupPanel?.SetActive(true);
        popups.Remove(popup.popupName!);
    }
}
