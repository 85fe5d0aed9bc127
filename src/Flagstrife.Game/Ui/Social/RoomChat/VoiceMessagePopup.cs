/*
 * Moves a pointer from stick input and highlights the wheel entry beneath it. Callers fill the
 * entries with Fill and start movement with EnableJoyStick; from then on OnFrame shifts the
 * pointer, raycasts at its place and hands any hit to HighlightVoiceChatMessageButton. The choice
 * is separate state, written through SetVoiceMessageId and consumed by PlayVoiceChatMessage.
 * Disabling the script stops movement until EnableJoyStick is called again.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Pointers;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Match;
using Flagstrife.Game.Ui.Hud.Voice;

namespace Flagstrife.Game.Ui.Social.RoomChat;

/// <summary>The quick-message wheel: a stick moves a pointer over the entries, and letting go sends the chosen one.</summary>
public sealed class VoiceMessagePopup : Script
{
    /// <summary>All but the last are filled from the player's choice.</summary>
    [Authored]
    public List<CircleInGameVoiceMessagePrefab> voiceMessageBoxs = [];

    [Authored]
    public VoiceMessageCenterPointer voiceMessageCenterPointer;

    [Authored]
    public float radius,
        speed;

    private int _selectedVoiceMessage = ListInGameVoiceMessagePrefab.None;
    private bool _moveAllow;
    private SceneObject? _focalElement;

    public int SelectedVoiceMessage => _selectedVoiceMessage;

    public void Fill(IReadOnlyList<int> chosen)
    {
        // The loop stops before the last box. Each box is hidden first and stays hidden when
        // chosen has no id for it, so three ids show boxes 0 to 2.
        for (var i = 0; i < voiceMessageBoxs.Count - 1; i++)
        {
            var entry = voiceMessageBoxs[i];
            entry.SceneObject.SetActive(false);
            if (i >= chosen.Count)
                continue;
            entry.SetVoiceMessageId(chosen[i]);
            entry.SceneObject.SetActive(true);
        }
    }

    public void EnableJoyStick()
    {
        _moveAllow = true;
        voiceMessageCenterPointer.centerPanel.SetActive(true);
    }

    public void SetVoiceMessageId(int id) => _selectedVoiceMessage = id;

    public void ResetVoiceChatMessage() => _selectedVoiceMessage = ListInGameVoiceMessagePrefab.None;

    /// <summary>Sends the chosen message through the local player, if there is one, and clears the choice.</summary>
    public void PlayVoiceChatMessage()
    {
        if (_selectedVoiceMessage != ListInGameVoiceMessagePrefab.None)
            GameManager.instance.OrNull()?.LocalPlayer.OrNull()?.PlayVoiceChatMessage(_selectedVoiceMessage);
        ResetVoiceChatMessage();
    }

    public void HighlightVoiceChatMessageButton(SceneObject element)
    {
        // OnFrame calls this on every frame with a hit, so an unchanged element returns early and
        // the entries are restyled just when the element changes.
        if (element != _focalElement)
            _focalElement = null;
        if (_focalElement is not null)
            return;
        _focalElement = element;
        // Entries are matched by object name, so boxes need distinct names for a single highlight.
        foreach (var entry in voiceMessageBoxs)
            entry.HighVoiceMessage(entry.SceneObject.Name == element.Name);
    }

    protected override void OnDisable() => _moveAllow = false;

    protected override void OnFrame()
    {
        if (!_moveAllow)
            return;
        var centre = voiceMessageCenterPointer;
        var push = new Vector3(
            CnInputManager.GetAxis("CnVoiceMessageHorizontal"),
            CnInputManager.GetAxis("CnVoiceMessageVertical"),
            0f
        );
        // The offset is measured from the rest position and builds up over frames, so a centred
        // stick leaves the pointer where it is.
        var offset = centre.centerPointer.LocalPosition - centre.prePosition + push * speed;
        // Keeps the direction and shortens the length: with radius 100, an offset of (120, 0)
        // becomes (100, 0).
        if (offset.Length() > radius)
            offset = offset.Normalized * radius;
        centre.centerPointer.LocalPosition = centre.centerPointerTransform.LocalPosition = centre.prePosition + offset;
        if (
            centre.centerPointerTransform is RectTransform follower
            && UiEvents.Raycast(follower.ScreenCentre) is { } hit
        )
            HighlightVoiceChatMessageButton(hit);
    }
}
