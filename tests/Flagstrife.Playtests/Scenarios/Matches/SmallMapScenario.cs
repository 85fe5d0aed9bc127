using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Matches;

/// <summary>The map of the island for short matches, opened by a tap on the minimap.</summary>
public sealed class SmallMapScenario : MatchScenario
{
    protected override void Play()
    {
        StartOffline(GameMode.ClassicShortMode, MapCatalogue.Andaman);
        DropOn(Map.SpawnCircle.Centre);
        Picture("minimap");
        Tap(bl_MiniMap.Instance!.MMUIRoot.ScreenCentre);
        Seconds(1.5f);
        Expect(bl_MiniMap.isFullScreen);
        Picture("full-map");
    }
}
