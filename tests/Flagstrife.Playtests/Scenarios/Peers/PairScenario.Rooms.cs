using Flagstrife.Engine.Controls;
using Flagstrife.Game.Match;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Game.Ui.WaitingRoom;
using Flagstrife.Maps;

namespace Flagstrife.Playtests.Scenarios.Peers;

// The two in a private room of Ann's.
public abstract partial class PairScenario
{
    protected static OnlinePlayerListPanel WaitingList => UiReferences.OnlinePlayerListPanel;

    /// <summary>Ann makes a room, and Bob enters it by the code that she copies. Returns the code.</summary>
    protected string MakeRoomAndJoin(Action? pictured = null)
    {
        if (IsAnn)
        {
            Click("Create");
            Click("Start");
            EnterYard();
            Click("Copy");
        }
        var code = Swap(Input.Clipboard).Split()[^1];
        if (IsBob)
        {
            Click("Join");
            Click("RoomCode");
            TypeText(code);
        }
        pictured?.Invoke();
        if (IsBob)
        {
            Click("Join");
            EnterYard();
        }
        return code;
    }

    protected void EnterYard()
    {
        UntilScene(MapCatalogue.PrivateRoom);
        Until(() => GameManager.localPlayerAvailable && !StartScreenUIManager.Instance.IsLoadingScreenShown);
        Seconds(1f);
        Hold(Key.LeftControl);
    }
}
