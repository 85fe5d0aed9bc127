using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Social.Voice;

namespace Flagstrife.Game.Ui.Social;

/// <summary>
/// Beside the voice selectors, while the player listens to everyone: the players outside his team who were heard
/// through All a moment ago, each with the button that silences him on this device alone. Team-mates have theirs on
/// the team's list.
/// </summary>
public sealed class HeardVoiceList : Script
{
    /// <summary>A voice that has said nothing for this long leaves the list, in seconds.</summary>
    private const float HeardWithinSeconds = 10f;

    [Authored]
    public VoiceChatStore chat;

    [Authored]
    public List<HeardVoiceRow> rows = [];

    private readonly List<int> _heard = [];

    protected override void OnFrame()
    {
        _heard.Clear();
        if (
            NetVoiceChatManager.Instance is { IsRecording: true } voice
            && chat.LastSoundChoice == VoiceChatStore.AllChoice
        )
            voice.HeardThroughAll(HeardWithinSeconds, _heard);
        for (var i = 0; i < rows.Count; i++)
            rows[i].Show(i < _heard.Count ? _heard[i] : null);
    }
}
