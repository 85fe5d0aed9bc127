/*
 * Registers the launch, logo, menu and bridge scenes with their builders, after the links and the
 * loading pictures. The first scene builds no screen here: it adds the managers and loads the logo
 * scene.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Services;

namespace Flagstrife.Content.Shell;

/// <summary>The scenes from the launch to the menu, and the bridge between the menu and a map.</summary>
public static class ShellContent
{
    public const string LogoSceneName = "LogoRevealer";

    public static void Install()
    {
        // The links file is read inside the callback, not while Install runs.
        Resources.Register(nameof(ExternalLinks), () => Catalogue.Read<ExternalLinks>("menu/links.yaml"));
        LoadingPictures.Install();

        Scene.Register(
            GameContent.FirstScene,
            () =>
            {
                LongLivedObjects.AddManagers();
                Scene.Load(LogoSceneName);
            }
        );
        Scene.Register(LogoSceneName, LogoScene.Build);
        Scene.Register(Constants.MainMenuSceneName, MenuScene.Build);
        // The bridge has nothing to build, but its name must still be registered to be loadable
        // like the others.
        Scene.Register(Utility.BridgeSceneName, () => { });
    }
}
