using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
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

        Step("The server dies");
        KillServer();
        UntilShown("RECONNECTING");
        Picture("reconnecting");
        UntilShown("Server disconnected.", 70f);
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
    }
}
