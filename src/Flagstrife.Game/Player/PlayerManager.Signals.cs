/*
 * Carries the player's deliberate signals in three steps: a local action shows its result here, a
 * Send method hands it to the twin, and a Receive method deals with it on the other side. Received
 * marks and voice messages go to the game mode's manager together with the sender's team id.
 * Friend ids are filtered here, against the local player's team. Graffiti runs through
 * InstantiateGraffiti on both sides, and only the local player's call sends it on.
 */
using System.Globalization;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Match;
using Flagstrife.Game.Ui.Hud.Indicators;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Shots;

namespace Flagstrife.Game.Player;

// What a player tells others on purpose: map marks, quick messages, its friend id and graffiti.
public sealed partial class PlayerManager
{
    /// <summary>Asks for a mark that is named after whatever it lands on.</summary>
    private const int MarkWhatIsThere = -1;
    /// <summary>
    /// The only friend type whose message may rename somebody who is already a friend.
    /// </summary>
    private const int RenamableFriendType = 0;

    public void MarkLocation(int locationId)
    {
        // Without a laser beam or its camera there is nothing to aim with, and the request ends
        // without a notice.
        if (weaponManager.laserBeam is not { raycastCamera: { } camera } laser)
            return;
        var ray = LaserBeam.CentreRay(camera);
        // Crates are added to the mask so that loot can be marked as well as what the laser
        // normally hits.
        var mask = laser.maskForOpponentDetectingRaycast | GameLayers.Mask(GameLayers.Crate);
        if (!Physics.Raycast(ray, out var hit, Common.markLocationMaxDistance, mask))
        {
            Hud.UnableToMarkLocation();
            return;
        }

        // Only -1 takes its name from the object that was hit; any other id is looked up as a
        // fixed text.
        var text =
            locationId == MarkWhatIsThere
                ? markLocationInformationGetter.GetMarkLocationInformation(hit.Transform)
                : markLocationInformationGetter.GetUniversalMarkLocationInformation(locationId);
        // The text "Roof" at (1.5, 0, -3.25) for team 2 becomes "Roof:1.5:0:-3.25:2".
        var locationData = MarkRecord(text, hit.Point, playerId.TeamId);
        PlaceMark(hit.Point, Quaternion.Look(hit.Normal), locationData, isOwn: true);
        SendMarkLocation(hit.Point, locationData, playerId.TeamId);
    }

    /// <summary>The coordinates are read back invariantly by whoever receives the mark, whatever his culture.</summary>
    internal static string MarkRecord(string text, Vector3 point, int teamId) =>
        string.Create(CultureInfo.InvariantCulture, $"{text}:{point.X}:{point.Y}:{point.Z}:{teamId}");

    /// <summary>
    /// The surface normal is not sent, so a received mark stands unrotated, while the sender's own
    /// faces along the normal.
    /// </summary>
    public void MarkLocationReceived(Vector3 pos, string markLocationData) =>
        PlaceMark(pos, Quaternion.Identity, markLocationData, isOwn: false);

    public void SendMarkLocation(Vector3 pos, string markLocationData, int teamId) =>
        Mediator.Twin?.SendMarkLocation(pos, markLocationData, teamId);

    /// <summary>
    /// Nothing is filtered here; what the team id means is up to the game mode.
    /// </summary>
    public void ReceiveMarkLocation(Vector3 pos, string markLocationData, int teamId) =>
        gameModePlayerManager.ReceiveMarkLocation(pos, markLocationData, teamId);

    public void SendMinimapMarkLocation(Vector3 pos, string markLocationData, int teamId) =>
        Mediator.Twin?.SendMinimapMarkLocation(pos, markLocationData, teamId);

    public void ReceiveMinimapMarkLocation(Vector3 pos, string markLocationData, int teamId) =>
        gameModePlayerManager.ReceiveMinimapMarkLocation(pos, markLocationData, teamId);

    public void SendRemoveMinimapMarkLocation(string markLocationData, int teamId) =>
        Mediator.Twin?.SendRemoveMinimapMarkLocation(markLocationData, teamId);

    public void ReceiveRemoveMinimapMarkLocation(string markLocationData, int teamId) =>
        gameModePlayerManager.ReceiveRemoveMinimapMarkLocation(markLocationData, teamId);

    public void PlayVoiceChatMessage(int voiceMessageId)
    {
        if (!IsLocalPlayer())
            return;
        // Joins the id and the audio name with a colon, so id 3 with the audio name "Help" gives
        // "3:Help". The same string is played here and sent.
        var message = $"{voiceMessageId}:{markLocationInformationGetter.GetAllTextMessageAudioName(voiceMessageId)}";
        UiReferences.VoiceChatStore?.PlayVoiceChatMessage(message, true, playerId.TeamId);
        SendVoiceMessage(message, playerId.TeamId);
    }

    public void SendVoiceMessage(string voiceMessageData, int teamId) =>
        Mediator.Twin?.SendVoiceMessage(voiceMessageData, teamId);

    public void ReceiveVoiceMessage(string voiceMessageData, int teamId) =>
        gameModePlayerManager.ReceiveVoiceMessage(voiceMessageData, teamId);

    public void SendFriendId(int fTypeId, string friendId, string friendName) =>
        Mediator.Twin?.SendFriendId(fTypeId, friendId, friendName);

    /// <summary>Remembers a team-mate. The twin has checked that the id is the sender's own.</summary>
    public void ReceiveFriendId(int fTypeId, string friendId, string friendName)
    {
        // Also ends here when the local player is null: the comparison then sets null against a
        // team id, which counts as different.
        if (!GameManager.localPlayerAvailable || GameManager.instance.localPlayer?.playerId.TeamId != playerId.TeamId)
            return;
        var data = DataManager.Instance;
        if (!data.MyFriendDataContains(friendId))
        {
            // An older entry is removed before the new one is added, so a player met again is
            // listed once, with his current name. The limit is applied after adding and before
            // saving, so that the saved list keeps to it.
            data.RecentFriendDataRemove(friendId);
            data.RecentFriendDataAdd(
                new FriendData
                {
                    friendId = friendId,
                    friendName = friendName,
                    friendType = fTypeId,
                }
            );
            data.RecentFriendDataLimitApplied();
            data.SaveRecentFriendData();
        }
        else if (fTypeId == RenamableFriendType)
        {
            data.MyFriendNameChange(friendId, friendName);
            data.SaveMyFriendData();
        }
    }

    /// <summary>
    /// Aims with the laser beam's current ray. That ray is also what gets sent, so the copies
    /// repeat the same cast.
    /// </summary>
    public void PrintGraffiti(int id) =>
        InstantiateGraffiti((short)id, weaponManager.laserBeam.ray.Origin, weaponManager.laserBeam.ray.Direction);

    public void SendPrintGraffiti(int id, Vector3 origin, Vector3 direction) =>
        Mediator.Twin?.SendPrintGraffiti(id, origin, direction);

    public void ReceivePrintGraffiti(int id, Vector3 origin, Vector3 direction) =>
        InstantiateGraffiti((short)id, origin, direction);

    /// <summary>An unknown id is ignored.</summary>
    public void InstantiateGraffiti(short id, Vector3 origin, Vector3 direction)
    {
        var mask = weaponManager.laserBeam.maskForOpponentDetectingRaycast;
        // The template is loaded first, so an unknown id costs no raycast. A ray that meets
        // nothing within the print distance ends silently.
        if (
            Resources.Load<Template>($"Graffiti/{id}") is not { } graffiti
            || !Physics.Raycast(origin, direction, out var hit, Common.graffitiPrintDistance, mask)
        )
            return;
        // Terrain and hits without a usable normal take no graffiti. Each client makes this check
        // for itself, but only the player who sprayed is told.
        if (hit.Normal == Vector3.Zero || hit.Collider.Tag == GameTags.Terrain)
        {
            if (IsLocalPlayer())
                Hud.UnableToGraffitiDrawMsg();
            return;
        }

        // Reached only once the surface is accepted, so a refused spray uses up nothing and is not
        // sent. On a copy this block is skipped, which keeps a received graffiti from being sent
        // again.
        if (IsLocalPlayer())
        {
            Hud.graffitiUseCount[id]--;
            SendPrintGraffiti(id, origin, direction);
        }
        var picture = graffiti.Spawn(hit.Point, Quaternion.Look(hit.Normal)).Transform;
        // Tied to whatever was hit, so that the picture moves along with it.
        picture.SetParent(hit.Transform);
        AudioManager.Instance.PlaySfx("GraffitiSpray", picture, true);
    }

    /// <summary>
    /// The template and its HUD element have to exist; neither has a fallback here.
    /// </summary>
    private static void PlaceMark(Vector3 position, Quaternion rotation, string locationData, bool isOwn)
    {
        var mark = Resources
            .Load<Template>("MarkLocationTransform")!
            .Spawn(position, rotation)
            .Require<HUDNavigationElement>();
        mark.isMarkLocationIndicator = mark.ignoreIndicatorFading = true;
        mark.SetIconInLocation(locationData, isOwn);
        // Enabled last, when the flags and the icon are in place.
        mark.Enabled = true;
    }
}
