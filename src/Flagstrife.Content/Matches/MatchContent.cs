using Flagstrife.Engine.Scenes;
using Flagstrife.Maps;

namespace Flagstrife.Content.Matches;

/// <summary>Registers a gameplay scene for every map.</summary>
public static class MatchContent
{
    public static void Install()
    {
        foreach (var name in MapCatalogue.SceneNames)
            Scene.Register(name, () => MatchScene.Build(MapCatalogue.Get(name)));
    }
}
