using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Net;
using Flagstrife.Game.Ui.Social.Voice;

namespace Flagstrife.Game.Ui.Hud;

/// <summary>
/// The button on a team-mate's row that silences his voice on this device alone. It shows while voice chat records,
/// for players only: the local player and bots have no voice of their own.
/// </summary>
public sealed class TeamMateMute : VoiceMute
{
    [Authored]
    public TeamLifeSyncPrefab row;

    [Authored]
    public SceneObject button;

    public override int? Actor =>
        NetVoiceChatManager.Instance is { IsRecording: true }
        && row.player.OrNull() is { isNetworkedAi: false } player
        && !player.IsLocalPlayer()
        && Online.FindView(player.playerId.Id) is { } view
        && view.OwnerActor != Online.LocalActor
            ? view.OwnerActor
            : null;

    protected override void OnFrame()
    {
        var actor = Actor;
        button.SetActive(actor is not null);
        if (actor is { } shown)
            ShowMuted(shown);
    }
}
