/*
 * Registers the tutorial arsenal map with its scene's builder, passed as a method, not called
 * here.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Maps;

namespace Flagstrife.Content.Tutorial;

/// <summary>The first-start tutorial's scene.</summary>
public static class TutorialContent
{
    public static void Install() => Scene.Register(MapCatalogue.TutorialArsenal, TutorialScene.Build);
}
