using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Net;
using Flagstrife.Game.Ui.Hud;

namespace Flagstrife.Game.Ui.Social.Voice;

/// <summary>One player of the list of those heard through All: his name and his mute button.</summary>
public sealed class HeardVoiceRow : VoiceMute
{
    [Authored]
    public Text playerName;

    private int? _actor;

    /// <summary>Null while the row is hidden.</summary>
    public override int? Actor => _actor;

    public void Show(int? actor)
    {
        SceneObject.SetActive(actor is not null);
        if (actor is { } shown && shown != _actor)
            playerName.Value = Online.Room?.GetPlayer(shown)?.NickName ?? "";
        _actor = actor;
        if (actor is { } heard)
            ShowMuted(heard);
    }
}
