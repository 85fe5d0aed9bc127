using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Game.Ui.WaitingRoom;
using Flagstrife.Maps;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>Ann makes a private room, Bob enters it by its code, and its waiting list starts a match with both in one squad.</summary>
public sealed class PrivateRoomScenario : PairScenario
{
    private static OnlinePlayerListPanel List => UiReferences.OnlinePlayerListPanel;

    protected override void Play()
    {
        SignUp();
        SettingsStore.SetInt(DataManager.FirstTimePlayingKey, 0);
        Click("Private room");

        Step("Ann makes a room, and Bob types its code");
        if (IsAnn)
        {
            Click("Create");
            Click("Start");
            EnterYard();
            Click("Copy");
        }
        var code = Swap(Input.Clipboard);
        if (IsBob)
        {
            Click("Join");
            Click("RoomCode");
            TypeText(code.Split()[^1]);
        }
        Pictures("code");
        if (IsBob)
        {
            Click("Join");
            EnterYard();
        }

        Step("Both stand in the yard and in the list, and only Ann may start");
        Click("Join");
        Until(() => List.RowCount == 2 && People.Count() == 2, 40f);
        Seconds(2f);
        Pictures("list");
        Assert.Equal(IsAnn, CanClick("Start"));
        Meet();
        if (IsAnn)
            Click("Start");
        Release(Key.LeftControl);

        Step("The match starts with both in one squad");
        EnterWaitingArea();
        JumpTogether(height: 30f);
        Land();
        FaceEachOther();
        Assert.Equal((40, Me.playerId.TeamId), (Players.Count(), Other.playerId.TeamId));
        Pictures("squad");
    }

    private void EnterYard()
    {
        UntilScene(MapCatalogue.PrivateRoom);
        Until(() => GameManager.localPlayerAvailable && !StartScreenUIManager.Instance.IsLoadingScreenShown);
        Seconds(1f);
        Hold(Key.LeftControl);
    }
}
