using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Ui.Social.Voice;

namespace Flagstrife.Game.Ui.Hud;

/// <summary>A button that silences one player's voice on this device alone, and shows whether it does.</summary>
public abstract class VoiceMute : Script
{
    [Authored]
    public Image heardIcon,
        mutedIcon;

    /// <summary>The actor whose voice the button silences, or null when it has none to silence.</summary>
    public abstract int? Actor { get; }

    public void Toggle()
    {
        if (Actor is { } actor && NetVoiceChatManager.Instance is { } voice)
            voice.MutePlayer(actor, !voice.IsPlayerMuted(actor));
    }

    protected void ShowMuted(int actor)
    {
        var muted = NetVoiceChatManager.Instance?.IsPlayerMuted(actor) == true;
        heardIcon.SceneObject.SetActive(!muted);
        mutedIcon.SceneObject.SetActive(muted);
    }
}
