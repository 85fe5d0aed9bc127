using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Utilities;

namespace Flagstrife.Game.Core.Updates;

/// <summary>The game's frame clock, and the update event on which the streaming grids run.</summary>
public sealed partial class UpdateManager : Script
{
    private static UpdateManager? _instance;

    public static UpdateManager? Instance => _instance.OrNull();

    /// <summary>Raised once a frame, before other scripts' frame hooks.</summary>
    public static event Action? OnUpdateEvent
    {
        add => Shared.Update += value;
        remove => Shared.Update -= value;
    }

    /// <summary>The length of this frame in seconds of game time.</summary>
    public static float deltaTime => Clock.Delta;

    /// <summary>The length of a physics step in seconds.</summary>
    public static float fixedDeltaTime => Clock.PhysicsDelta;

    /// <summary>Seconds of game time since the launch.</summary>
    public static float currentTime => Clock.Time;

    /// <summary>True while a match scene is running.</summary>
    public static bool insideGameplay
    {
        get => Shared.InsideGameplay;
        set => Shared.InsideGameplay = value;
    }

    public override int Order => -1000;

    private static SharedState Shared => Runtime.Get<SharedState>();

    public static void RegisterMethods(Action action) => OnUpdateEvent += action;

    public static void UnregisterMethods(Action action) => OnUpdateEvent -= action;

    protected override void OnCreate() => Utility.InitializeSingleton(ref _instance, this, dontDestroyOnLoad: true);

    protected override void OnFrame()
    {
        if (_instance != this)
            return;
        if (!FrameProfile.IsOn)
        {
            Shared.Update?.Invoke();
            return;
        }
        foreach (var update in Shared.Update?.GetInvocationList() ?? [])
        {
            var started = FrameProfile.Begin();
            ((Action)update)();
            FrameProfile.End(FrameProfile.Section(update, "update"), started);
        }
    }

    /// <summary>Outlives scenes, but not the engine.</summary>
    private sealed class SharedState : EngineSystem
    {
        public Action? Update { get; set; }

        public bool InsideGameplay { get; set; }
    }
}
