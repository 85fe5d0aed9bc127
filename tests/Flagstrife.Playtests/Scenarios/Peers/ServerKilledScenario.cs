using System.Text.Json.Nodes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Storage;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>The server dies in a match. The client tries to rejoin, gives up with a popup, and is left in the menu with its save whole.</summary>
public sealed class ServerKilledScenario : SharedServerScenario
{
    private static GameData Record => DataManager.Instance.Gamedata;

    protected override void Play()
    {
        Step("Land in a match");
        SignUp("Ann", "Female");
        Click("Start");
        EnterWaitingArea();
        DropOn(Map.Vehicles[0].Position);
        Remember("coins", Record.C1);
        Remember("save", StoredRecord());

        Step("The server dies");
        KillServer();
        UntilShown("RECONNECTING");
        Picture("reconnecting");
        UntilShown("Server disconnected.", 70f);
        Expect(IsShown("INTERNET CONNECTION"));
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
        var now = JsonNode.Parse(SaveJson.Write(Record))!.AsObject();
        stored[nameof(GameData.SessionCount)] = stored[nameof(GameData.SessionCount)]!.GetValue<int>() + 1;
        stored[nameof(GameData.LastGameOpenTime)] = now[nameof(GameData.LastGameOpenTime)]?.DeepClone();
        var changed = ChangedFields(stored, now);
        Assert.True(changed.Count == 0, string.Join("; ", changed));
    }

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
