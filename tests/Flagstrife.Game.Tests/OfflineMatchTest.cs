using Flagstrife.Content;
using Flagstrife.Content.Shell;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Matches;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests;

/// <summary>A test that plays in a real offline match, loaded with the game's own content as Play offline loads it.</summary>
public abstract class OfflineMatchTest : EngineTest
{
    /// <summary>
    /// Loads an offline match of the mode on the map and steps it until it is ready for the test: by default until its
    /// local player is there with his events registered, whom it returns.
    /// </summary>
    /// <param name="beforeLoad">Runs once the game's content is in, before the match loads: to set a choice of the menu.</param>
    protected PlayerManager LoadOfflineMatch(
        GameMode mode,
        string map,
        Func<bool>? isReady = null,
        Action? beforeLoad = null
    )
    {
        GameContent.Install();
        LongLivedObjects.AddInterface();
        Step(2);
        beforeLoad?.Invoke();
        GameModeManager.Instance.isOfflineCampaignMode = true;
        GameModeManager.Instance.SetGameMode(mode);
        GameManagerForNetwork.Instance!.Mazename = map;
        UiReferences.LoadSceneForGamePlay(map, () => UiReferences.EnableInGameUiObjects(true), loadingSetNo: 0);
        StepUntil(
            isReady ?? (() => GameManager.localPlayerAvailable && GameManager.instance.localPlayer.eventRegistered),
            90f
        );
        return GameManager.instance.localPlayer;
    }
}
