using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Net;
using Flagstrife.Game.Ui.Social.Voice;

namespace Flagstrife.Game.Ui.Social;

/// <summary>One player of the list of those heard through All: his name and his mute button.</summary>
public sealed class HeardVoiceRow : Script
{
    [Authored]
    public Text playerName;

    [Authored]
    public Image heardIcon,
        mutedIcon;

    /// <summary>The actor whose voice the row's button silences, or null while the row is hidden.</summary>
    public int? Actor { get; private set; }

    public void Show(int? actor)
    {
        SceneObject.SetActive(actor is not null);
        if (actor is not { } shown || NetVoiceChatManager.Instance is not { } voice)
        {
            Actor = null;
            return;
        }
        if (shown != Actor)
            playerName.Value = VoiceChatStore.Plain(Online.Room?.GetPlayer(shown)?.NickName ?? "");
        Actor = shown;
        var muted = voice.IsPlayerMuted(shown);
        heardIcon.SceneObject.SetActive(!muted);
        mutedIcon.SceneObject.SetActive(muted);
    }

    public void Toggle()
    {
        if (Actor is { } actor && NetVoiceChatManager.Instance is { } voice)
            voice.MutePlayer(actor, !voice.IsPlayerMuted(actor));
    }
}
