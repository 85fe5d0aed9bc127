using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Net;
using Flagstrife.Game.Ui.Social.Voice;

namespace Flagstrife.Game.Ui.Hud;

/// <summary>
/// The button on a team-mate's row that silences his voice on this device alone. It shows while voice chat records,
/// for players only: the local player and bots have no voice of their own.
/// </summary>
public sealed class TeamMateMute : Script
{
    [Authored]
    public TeamLifeSyncPrefab row;

    [Authored]
    public SceneObject button;

    [Authored]
    public Image heardIcon,
        mutedIcon;

    /// <summary>The actor whose voice the button silences, or null when it has none to silence.</summary>
    public int? Actor =>
        NetVoiceChatManager.Instance is { IsRecording: true }
        && row.player.OrNull() is { isNetworkedAi: false } player
        && !player.IsLocalPlayer()
        && Online.FindView(player.playerId.Id) is { } view
        && view.OwnerActor != Online.LocalActor
            ? view.OwnerActor
            : null;

    public void Toggle()
    {
        if (Actor is { } actor && NetVoiceChatManager.Instance is { } voice)
            voice.MutePlayer(actor, !voice.IsPlayerMuted(actor));
    }

    protected override void OnFrame()
    {
        var actor = Actor;
        button.SetActive(actor is not null);
        if (actor is null)
            return;
        var muted = NetVoiceChatManager.Instance!.IsPlayerMuted(actor.Value);
        heardIcon.SceneObject.SetActive(!muted);
        mutedIcon.SceneObject.SetActive(muted);
    }
}
