using Flagstrife.Game.Data;
using Flagstrife.Game.Match;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Tests.Match;

/// <summary>A first-person player in the drop aircraft of a real offline match.</summary>
public sealed class FirstPersonRideTests : OfflineMatchTest
{
    /// <summary>The arms, drawn over the screen by a camera of their own, must not float over the aircraft's view.</summary>
    [Fact]
    public void TheArmsAreHiddenWhileTheAircraftCarriesThePlayer()
    {
        var me = LoadOfflineMatch(
            GameMode.ClassicShortMode,
            MapCatalogue.Andaman,
            beforeLoad: () => DataManager.Instance.Gamedata.IsFpsCameraMode = true
        );
        var arms = me.playerViewManager.fpsCharacter;
        Assert.True(arms.ActiveInHierarchy);

        StepUntil(() => GameManager.inAirPlane, 90f);
        Step(2);

        Assert.False(arms.ActiveInHierarchy);
    }
}
