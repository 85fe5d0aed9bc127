using Flagstrife.Content.Audio;
using Flagstrife.Content.Hud;
using Flagstrife.Content.Menu;
using Flagstrife.Content.Net;
using Flagstrife.Content.Progress;
using Flagstrife.Content.Results;
using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets.Quality;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data.Cloud;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.SafeArea;
using Flagstrife.Game.Weapons.Models;

namespace Flagstrife.Content.Shell;

/// <summary>Everything that is made once and outlives every scene. Asking again makes nothing more.</summary>
public static class LongLivedObjects
{
    /// <summary>The managers that the first scene makes.</summary>
    public static void AddManagers()
    {
        if (!Runtime.Get<Made>().TryMark(nameof(AddManagers)))
            return;

        Keep<UpdateManager>();
        Keep<GameModeManager>().SceneObject.Add<GameModeInjector>();
        Keep<MatchDataManager>();
        Keep<DynamicQualitySettings>(quality => quality.table = Catalogue.Read<QualityTable>("quality.yaml"));
        DataContent.CreateDataManager();
        AudioContent.CreateManager();
        Keep<GunPrefabManager>();
        Keep<UpdateChecker>();
        Keep<MissionsManager>();
        Keep<SavedGamesManager>().SceneObject.Add<PlayGameServicesManager>();
        RoomContent.AddManagers();
    }

    /// <summary>The interface that the menu and the match share. It brings the managers, for a scene loaded directly.</summary>
    public static void AddInterface()
    {
        AddManagers();
        if (!Runtime.Get<Made>().TryMark(nameof(AddInterface)))
            return;

        var root = Keep<GUIManager>().SceneObject;
        root.Add<UiReferences>();
        root.Add<SafeAreaDetection>();
        HudScreen.Build(root.Transform);
        RewardsScreen.Build(root.Transform);
        WaitingListScreen.Add(root.Transform);
        MenuContent.AddShared(root);
        ShellScreens.Add(root.Transform);
    }

    /// <summary>Makes an object of its own for a component, kept for the run.</summary>
    public static T Keep<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        var owner = new SceneObject(typeof(T).Name);
        owner.KeepAcrossScenes();
        return owner.Add(configure);
    }

    private sealed class Made : EngineSystem
    {
        private readonly HashSet<string> _groups = [];

        public bool TryMark(string group) => _groups.Add(group);
    }
}
