using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Game.Data;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>Ann makes a private room, Bob enters it by its code, and its waiting list starts a match with both in one squad.</summary>
public sealed class PrivateRoomScenario : PairScenario
{
    protected override void Play()
    {
        SignUp();
        SettingsStore.SetInt(DataManager.FirstTimePlayingKey, 0);
        Click("Private room");

        Step("Ann makes a room, and Bob types its code");
        MakeRoomAndJoin(() => Pictures("code"));

        Step("Both stand in the yard and in the list, and only Ann may start");
        Click("Join");
        Until(() => WaitingList.RowCount == 2 && People.Count() == 2, 40f);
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
}
