using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Utilities;

namespace Flagstrife.Game.Ui.Shell;

/// <summary>The root of the interface that lasts for the whole run.</summary>
public sealed class GUIManager : Script
{
    private static GUIManager? _instance;

    public static GUIManager? Instnace => _instance.OrNull();

    protected override void OnCreate() => UiUtility.InitializeSingleton(ref _instance, this, dontDestroyOnLoad: true);
}
