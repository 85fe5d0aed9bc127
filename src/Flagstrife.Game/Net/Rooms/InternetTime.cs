using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Utilities;

namespace Flagstrife.Game.Net.Rooms;

/// <summary>Lasts for the run beside the time fetcher. Coming to life ends the logo scene and loads the menu.</summary>
public sealed class InternetTime : Script
{
    private static InternetTime? _instance;

    protected override void OnCreate()
    {
        if (Utility.InitializeSingleton(ref _instance, this, dontDestroyOnLoad: true))
            Utility.LoadScene(Constants.MainMenuSceneName);
    }
}
