using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Ui.Social.RoomChat;

namespace Flagstrife.Game.Ui.Social.Voice;

/// <summary>
/// Beside the voice selectors, while the player listens to everyone: the players outside his team who were heard
/// through All a moment ago, each with the button that silences him on this device alone. Team-mates have theirs on
/// the team's list.
/// </summary>
public sealed class HeardVoiceList : Script
{
    /// <summary>A voice that has said nothing for this long leaves the list, in seconds.</summary>
    private const float HeardWithinSeconds = 10f;
    private const string HeardTerm = "voice.heard";
    private const string NobodyHeardTerm = "voice.heard.none";

    [Authored]
    public VoiceChatStore chat;

    [Authored]
    public List<HeardVoiceRow> rows = [];

    /// <summary>Over the rows while everyone is heard, so that the list is found before anyone has spoken.</summary>
    [Authored]
    public SceneObject headingRow;

    [Authored]
    public Text heading;

    private readonly List<int> _heard = [];

    protected override void OnFrame()
    {
        _heard.Clear();
        var hearsAll = chat.LastSoundChoice == VoiceChatStore.AllChoice && chat.micSelector.selectorObject.ActiveSelf;
        if (NetVoiceChatManager.Instance is { IsRecording: true } voice && hearsAll)
            voice.HeardThroughAll(HeardWithinSeconds, _heard);
        headingRow.SetActive(hearsAll);
        heading.Term = _heard.Count > 0 ? HeardTerm : NobodyHeardTerm;
        for (var i = 0; i < rows.Count; i++)
            rows[i].Show(i < _heard.Count ? _heard[i] : null);
    }
}
