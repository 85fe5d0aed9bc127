/*
 * Plays the events of a match one after another on the island and takes pictures along the way.
 * Play stages the island's parts, then runs Fly, ShowWall and WatchAirDrop, which share those
 * parts and one scene camera, and ends with the map's own events in an offline match. The order
 * matters: Fly removes the aircraft and switches the scene camera on, and the two steps after it
 * take their pictures through that camera by way of Look.
 */
using Flagstrife.Content.Matches;
using Flagstrife.Content.WorldEvents;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.AirDrops;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Maps;
using Flagstrife.Playtests.Harness;
using Flagstrife.Playtests.Scenarios.Matches;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Playtests.Scenarios.World;

/// <summary>
/// The drop aircraft, the play area's wall and countdown, and an air drop, over an empty island; then the map's own
/// events in an offline battle royale.
/// </summary>
public sealed partial class WorldEventsScenario : MatchScenario
{
    private MatchParts _parts;
    private SceneCamera _camera;

    protected override void Play()
    {
        UntilScene("Mainmenu", 60f);
        (GameModeManager.Instance.gameMode, GameModeManager.Instance.isOfflineCampaignMode) = (
            GameMode.BattleRoyaleTeam,
            true
        );
        Stage(() =>
        {
            _parts = new MatchParts(MapCatalogue.Get(MapCatalogue.Iceland));
            _parts.Spawner.SceneObject.SetActive(false);
            AircraftWiring.Add(_parts);
            ZoneWiring.Add(_parts);
            AirDropWiring.Add(_parts);
            // Starts disabled, since the ride has a camera of its own; Fly enables it once the
            // aircraft is gone.
            _camera = new SceneObject("Camera").Add<SceneCamera>(camera =>
                (camera.FarClip, camera.Enabled) = (6000f, false)
            );
        });
        Fly();
        ShowWall();
        WatchAirDrop();
        PlayMapEvents();
    }

    private void Fly()
    {
        Step("Ride the aircraft");
        _parts.Hub.helicopterMotion!.SceneObject.SetActive(true);
        _parts.Hub.helicopterCamera!.SetActive(true);
        Seconds(4f);
        Picture("aircraft");
        // Destroying the parent takes the helicopter with it, so that nothing of the ride is left
        // in the later pictures.
        _parts.Hub.helicopterMotion.Transform.Parent!.SceneObject.Destroy();
        _camera.Enabled = true;
    }

    private void ShowWall()
    {
        Step("See the wall");
        var area = RestrictedArea.Instance!;
        area.SceneObject.SetActive(true);
        area.Transform.LocalScale = new Vector3(850f, 1f, 850f);
        UiReferences.InGamePlayUi.SceneObject.SetActive(true);
        UiReferences.InGamePlayUi.gamePlayCommanCanvas.SetActive(true);
        UiReferences.InGamePlayUi.restrictedAreaTimerParent.SetActive(true);
        area.ReceiveTimeLeftToRestrictionPlay(31);
        UiReferences.InGamePlayUi.restrictedAreaTimer.EnableOutOfAreaMsg();
        Look(
            "wall",
            _parts.Map.GroundBelow(new Vector3(0f, 300f, -350f)) + Vector3.Up * 25f,
            new Vector3(300f, 50f, -250f)
        );
        UiReferences.InGamePlayUi.SceneObject.SetActive(false);
    }

    private void WatchAirDrop()
    {
        Step("Watch an air drop");
        var ground = _parts.Map.GroundBelow(_parts.Map.WaitingAreas[0].Centre.WithY(AirDropRules.ReleaseHeight));
        AirDropManager.Instance!.ReceivedSpawnAirDrop(1, ground + Vector3.Up * 110f, ground, Vector3.Up, "11");
        var drop = Scene.Find<AirDropObjectController>()!;
        drop.baloonTravelTime = 3f;
        // While there is no balloon, the comparison with null is false, so this waits both for it
        // to appear and for it to come within 0.1 of its parent's origin.
        Until(() => drop.BalloonObject?.Transform.LocalPosition.Length() < 0.1f);
        // The 3 s above merely hurried the balloon in; the usual time is back before the rest of
        // the drop is watched.
        drop.baloonTravelTime = AirDropRules.ApproachSeconds;
        Look(
            "carrier",
            drop.Transform.Position + drop.BalloonObject!.Transform.Right * 55f,
            drop.Transform.Position + Vector3.Up * 8f
        );
        Seconds(5f);
        var crate = drop.BoxObject!.Require<AirDropBoxController>();
        Look(
            "canopy",
            crate.Transform.Position + new Vector3(14f, 0f, -14f),
            crate.Transform.Position + Vector3.Up * 3f
        );
        Until(() => crate.body.IsKinematic, 30f);
        Look("crate", ground + new Vector3(5f, 3f, -6f), ground + Vector3.Up * 2f);
    }

    /// <summary>
    /// Moves the scene camera, then lets three frames pass so that the picture shows the new view.
    /// The camera must already be enabled.
    /// </summary>
    private void Look(string name, Vector3 from, Vector3 at)
    {
        _camera.Transform.Position = from;
        _camera.Transform.LookAt(at);
        Frames(3);
        Picture(name);
    }
}
