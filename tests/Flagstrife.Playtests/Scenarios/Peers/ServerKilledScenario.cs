/*
 * Kills the server while the player drives, then checks across a restart of the game that nothing
 * in the save was lost. Play lands by a car, notes the coins and the stored save, drives off,
 * kills the server and follows the failed reconnection back to the menu. RestartInto then carries
 * on at ComeBack, which gets the noted values through Recall and compares them with the loaded
 * record. Missions are compared by value, since the drive raises some of them, and the other
 * fields as JSON.
 */
using System.Text.Json.Nodes;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Storage;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>The server dies in a match, under a driver. The client tries to rejoin, gives up with a popup, and is left in the menu with its save whole.</summary>
public sealed class ServerKilledScenario : SharedServerScenario
{
    private static GameData Record => DataManager.Instance.Gamedata;

    protected override void Play()
    {
        Step("Land beside a car in a match");
        SignUp("Ann", "Female");
        Click("Start");
        EnterWaitingArea();
        Board();
        // The car nearest to the map's origin, measured on the flat. Hovercraft and snowmobiles
        // are passed over.
        var car = Scene
            .FindAll<RccCar>()
            .Where(car => car is not RccHoverCraft and not RccSnowMobile)
            .MinBy(car => car.Transform.Position.Flat.Length())!;
        // Six units to the car's left, with the ground looked for from five units up so that a
        // slope does not hide it.
        var spot = Map.GroundBelow(car.Transform.Position - car.Transform.Right * 6f + Vector3.Up * 5f);
        LeaveAircraft();
        Me.Transform.Position = spot + Vector3.Up * 60f;
        Land();
        // Noted before the drive, and through Remember because ComeBack runs in the game's next
        // start, where this object's own state is gone.
        Remember("coins", Record.C1);
        Remember("save", StoredRecord());

        Step("Take the wheel and drive off");
        // Turned to face the car, so that holding W walks up to it until the drive button shows.
        StandAt(spot, Quaternion.Look((car.Transform.Position - spot).Flat).Angles.Y);
        Hold(Key.W);
        Until(() => UiReferences.InGamePlayUi.carDriveButton!.SceneObject.ActiveInHierarchy, limit: 10f);
        Release(Key.W);
        Press(Key.F);
        Until(() => Me.carInteractionHandler.drivingCar && car.IsLocalPlayerAsDriver, limit: 5f);
        Hold(Key.W);
        // The car must be moving before the server dies, or there would be no metres for ComeBack
        // to check.
        Until(() => car.carController.rBodyVelocityMagnitude > 3f, limit: 5f);

        Step("The server dies under the driver");
        KillServer();
        UntilShown("RECONNECTING");
        Release(Key.W);
        Expect(car.IsLocalPlayerAsDriver, "the driver still at the wheel while the game reconnects");
        Picture("reconnecting");
        UntilShown("Server disconnected.", 70f);
        Expect(IsShown("INTERNET CONNECTION"));
        // The metres driven count toward the missions even in a match cut short, as every counter of it does.
        Remember("metres", (int)car.carController.totalDistance);
        UntilScene(Constants.MainMenuSceneName);
        Seconds(8f);
        Picture("popup");
        Click("OK");
        Seconds(2f);
        Picture("menu");
        PointOf("Play offline");
        RestartInto(ComeBack);
    }

    private void ComeBack()
    {
        Step("The save is whole");
        PointOf("Play offline", 40f);
        Assert.Equal(("Ann", PlayerManager.FemalePrefabId), (Record.playerName, Record.Genders));
        Assert.Equal(Recall<int>("coins"), Record.C1);
        // What was stored when the server died, field by field, with one launch more: the gift calendar stamps the
        // time of each visit.
        var stored = JsonNode.Parse(Recall<string>("save"))!.AsObject();
        // The live record is written out by SaveJson too, so that both sides are compared in the
        // same form.
        var now = JsonNode.Parse(SaveJson.Write(Record))!.AsObject();
        stored[nameof(GameData.SessionCount)] = stored[nameof(GameData.SessionCount)]!.GetValue<int>() + 1;
        stored[nameof(GameData.LastGameOpenTime)] = now[nameof(GameData.LastGameOpenTime)]?.DeepClone();
        // Whole metres, as Play cuts off the fraction: 41.8 driven is 41 here. A drive mission
        // that stood at 120 must then stand at 161, to within 0.01.
        var metres = Recall<int>("metres");
        Expect(metres > 0, "the drive to have covered some ground");
        // The drive missions rise by the metres driven; the others may rise by what the match counted, but none falls.
        var before = MissionValues(stored);
        foreach (var (mission, value) in MissionValues(now))
        {
            // A mission that the stored save did not have counts from 0.
            var old = before.GetValueOrDefault(mission);
            // A drive mission bound to another mode takes the else branch, where it may stay as it
            // was.
            if (IsDriveMission(mission))
                Expect(
                    Math.Abs(value - old - metres) < 0.01f,
                    $"drive mission {mission} at {old + metres}, not {value}"
                );
            else
                Expect(value >= old, $"mission {mission} ({KindOf(mission)}) at {old} or more, not {value}");
        }
        // The missions have been checked one by one above and may rightly differ, so they are
        // taken out before the exact comparison.
        stored.Remove(nameof(GameData.MissionDatas));
        now.Remove(nameof(GameData.MissionDatas));
        var changed = ChangedFields(stored, now);
        Assert.True(changed.Count == 0, string.Join("; ", changed));
    }

    /// <summary>
    /// Keyed by mission id. An id that occurs twice, or an entry without one of the two fields,
    /// throws and so fails the scenario.
    /// </summary>
    private static Dictionary<int, float> MissionValues(JsonObject record) =>
        record[nameof(GameData.MissionDatas)]!
            .AsArray()
            .ToDictionary(
                mission => mission!["missionId"]!.GetValue<int>(),
                mission => mission!["missionValue"]!.GetValue<float>()
            );

    /// <summary>
    /// The cast to a nullable makes an unknown id give null, where the plain enum would give its
    /// zero value.
    /// </summary>
    private static MissionParam? KindOf(int missionId) =>
        MissionDataHolder
            .Instance.missionTaskDatas.Where(task => task.missionId == missionId)
            .Select(task => (MissionParam?)task.missionParam)
            .FirstOrDefault();

    /// <summary>A mission that counts the metres driven in a battle royale.</summary>
    private static bool IsDriveMission(int missionId) =>
        MissionDataHolder.Instance.missionTaskDatas.Any(task =>
            task.missionId == missionId
            && task.missionParam == MissionParam.DriveVehicle
            && task.ValueOf(MissionSubParam.GameMode) is var mode
            && (mode == -1 || mode == MissionsManager.GetModeIdFromGameMode(GameMode.BattleRoyaleTeam))
        );

    /// <summary>
    /// Reads the text that was stored, not the record in memory, so the comparison starts from what
    /// had really been saved.
    /// </summary>
    private static string StoredRecord() =>
        DataManager.Instance.LoadData<string>(CommonDataHolder.Instance.gameCommonData.gameDataString)!;

    /// <summary>Each field that differs, with its two values.</summary>
    private static List<string> ChangedFields(JsonObject old, JsonObject now) =>
        old.Select(field => field.Key)
            .Union(now.Select(field => field.Key))
            .Where(name => !JsonNode.DeepEquals(old[name], now[name]))
            .Select(name => $"{name}: {old[name]?.ToJsonString()} -> {now[name]?.ToJsonString()}")
            .ToList();
}
