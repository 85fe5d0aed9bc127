/*
 * Plays an offline battle royale on Iceland and checks the map displays stage by stage: the flight
 * path from the aircraft, a mark on the ground after landing, team-mates' marks, another player's
 * dot, and finally the full map over the play area. Play runs these in match order on one world,
 * so a step inherits the position, the view and the map state that the step before left. One key
 * both opens and closes the full map, so OpenMap needs it closed when called. Failed expectations
 * and waits that run out of time end the scenario.
 */
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Ui.Hud.Indicators;
using Flagstrife.Game.Ui.Hud.Marks;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Matches;

/// <summary>The minimap, the full map and marks, from the flight to the first play area.</summary>
public sealed class MinimapScenario : MatchScenario
{
    private static MiniMapMarking Marking => GameManager.instance.miniMapMarking!;

    protected override void Play()
    {
        Step("Read the flight path");
        StartOffline(GameMode.BattleRoyaleTeam, MapCatalogue.Iceland);
        Board();
        Seconds(8f);
        Picture("aircraft");
        OpenMap();
        Expect(Marking.planePathLine.Enabled);

        Step("Mark the middle of the island");
        Click(Screen.Size / 2f);
        // The click at the centre of the screen has to land within 10 m of the world's origin,
        // which holds only while the full map opens centred on the island.
        Expect(Marking.markPointMinimapItem is { graphicAvailable: true } pin && pin.Transform.Position.Length() < 10f);
        Picture("flight-path");

        Step("Jumping closes the map");
        LeaveAircraft();
        // The map is still open from the marking step, so it is the jump that has to close it and
        // hide the path.
        Expect(!bl_MiniMap.isFullScreen && !Marking.planePathLine.Enabled);
        var road = Map.Vehicles[0];
        Me.Transform.Position = road.Position + Vector3.Up * 60f;
        Land();

        Step("Mark the ground ahead");
        PlaceAt(road.Position, road.Yaw);
        LookAt(Map.GroundBelow(Here + Eye.Forward.Flat * 25f + Vector3.Up * 10f));
        Press(Key.MouseMiddle);
        Seconds(0.5f);
        // Single also fails if the key press left no mark or more than one.
        var mark = Scene.FindAll<HUDNavigationElement>().Single(element => element.isMarkLocationIndicator);
        LookAlong(Quaternion.Euler(0f, road.Yaw + 15f, 0f) * Vector3.Forward);
        Picture("world-mark");
        Until(() => !mark.Exists(), limit: 11f);

        Step("Team-mates keep their slots, and extra marks are ignored");
        // Ids 7 to 10 fall 40 m apart, at -60, -20, 20 and 60 m east of the player. The second 7
        // must reuse its slot, and 10 finds all three taken. Removing 8 hides its graphic but
        // leaves its id in the middle slot.
        foreach (var id in (int[])[7, 8, 7, 9, 10])
            Marking.ReceiveMinimapMarkLocation(Here + new Vector3(id * 40f - 340f, 0f, 80f), $"{id}");
        Marking.ReceiveRemoveMinimapMarkLocation("8");
        Assert.Equal(
            [("7", true), ("8", false), ("9", true)],
            Marking.myTeamPlayerMinimapMarks.Select(slot => (slot.playerId, slot.markPointMinimapItem.graphicAvailable))
        );

        // Has to come before the wait for the play area, which destroys the bots that this needs.
        MeetOtherPlayer();

        Step("See the play area");
        var area = RestrictedArea.Instance!;
        Until(() => Map.Vehicles.Any(point => !area.AmIInSide(point.Position, false)), limit: 400f, KeepBotsAway);
        // Of the points outside, the one nearest the edge, so that the boundary is close by in the
        // pictures.
        var edge = Map
            .Vehicles.Where(point => !area.AmIInSide(point.Position, false))
            .MinBy(point => area.MySqrDistanceFromArea(point.Position));
        PlaceAt(edge.Position, edge.Yaw);
        Seconds(2f);
        Picture("outside");
        OpenMap();
        Picture("play-area");

        Step("Zoom, and drag without marking");
        // Remembered to show that the drag, which also presses and releases the button over the
        // map, does not move the mark.
        var marked = Marking.markPointMinimapItem.Transform.Position;
        PointAt(Screen.Size * 0.55f);
        TurnWheel(4f);
        Drag(Screen.Size * 0.55f, Screen.Size * 0.45f);
        Expect(
            bl_MiniMap.Instance!.minimapZoom.Scale > 2f && Marking.markPointMinimapItem.Transform.Position == marked
        );
        Picture("zoomed");
        Click("Remove mark");
        Expect(!Marking.markPointMinimapItem.graphicAvailable);
        Press(Key.M);
        Frames(5);
        Expect(!bl_MiniMap.isFullScreen && Input.CursorCaptured);
    }

    private void MeetOtherPlayer()
    {
        Step("A shot gives an enemy away for two seconds");
        Until(() => GameManager.instance.playerList.Values.Any(player => player.IsAI), limit: 240f);
        Seconds(3f);
        var other = GameManager.instance.playerList.Values.First(player => player.IsAI);
        var spot = Map.GroundBelow(Here + Eye.Forward.Flat * 8f + Eye.Right * 4f + Vector3.Up * 5f);
        // Runs again on each pass of a wait, since the bot would otherwise move off by itself.
        void KeepOutOfSight() => other.Transform.Position = Map.GroundBelow(Here + new Vector3(0f, 200f, 170f));
        // The condition never holds, so the full 4.2 s pass with the bot far off before it is
        // brought back.
        Within(4.2f, () => false, KeepOutOfSight);
        other.Transform.Position = spot;
        other.minimapsItemsController.PlayerActiveThayo();
        other.HudNavigationElement!.Indicator!.ShowName();
        Frames(3);
        Expect(other.miniMapItem.graphicAvailable && !other.miniMapFootStepItem.graphicAvailable);
        Picture("enemy");
        Until(() => !other.miniMapItem.graphicAvailable, limit: 4f, KeepOutOfSight);
        Until(() => !other.HudNavigationElement.Indicator.HasContent, limit: 3f, KeepOutOfSight);

        Step("A team-mate is always shown");
        other.HuLocalPlayerNiTeamMaChu();
        other.miniMapItem.SetAllowToSeeNumber(true, 3);
        other.HudNavigationElement.SetIndicatorNumberAndName(3, "Mate", true);
        // Longer than the two seconds an enemy stays shown, so a team-mate treated as an enemy
        // would have faded by the check.
        Within(2.5f, () => false, KeepOutOfSight);
        other.Transform.Position = spot;
        Frames(3);
        Expect(other.miniMapItem.graphicAvailable && other.HudNavigationElement.Indicator.HasContent);
        Picture("team-mate");

        Step("Filmed live, the minimap turns the arrow with the player's own heading");
        // The live type is not set back afterwards, so the play-area step runs with it too.
        var map = bl_MiniMap.Instance!;
        (map.m_Type, map.m_Mode) = (bl_MiniMap.RenderType.RealTime, bl_MiniMap.RenderMode.Mode3D);
        map.SetMinimap();
        Frames(3);
        Expect(map.MMCamera.Enabled && map.window.Texture == map.MMCamera.Target && map.renderCamera is not null);
        Picture("live");
        OpenMap();
        // The full map shows the still texture with the camera off; closing it must bring the
        // camera's picture back.
        Expect(!map.MMCamera.Enabled && map.window.Texture == map.MapTexture);
        Press(Key.M);
        Seconds(1.5f);
        Expect(map.MMCamera.Enabled && map.window.Texture == map.MMCamera.Target);
    }

    private void OpenMap()
    {
        Press(Key.M);
        Seconds(1.5f);
        Expect(bl_MiniMap.isFullScreen && !Input.CursorCaptured);
    }
}
