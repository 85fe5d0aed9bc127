using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Engine;

/// <summary>The one running engine: its systems and the order of a frame. Main thread only.</summary>
public static class Runtime
{
    private static readonly List<Action> SlotResets = [];
    private static EngineSystem[] _systems = [];
    private static RuntimeOptions? _options;

    public static bool IsRunning => _options is not null;

    public static RuntimeOptions Options =>
        _options ?? throw new InvalidOperationException("The engine is not running.");

    /// <summary>Begins a fresh run, ending the previous one.</summary>
    public static void Start(RuntimeOptions options)
    {
        Stop();
        Reset();
        _options = options;
        Clock.Reset();
        Chance.Seed(options.Seed);
        MainThread.Reset();
        Application.Reset();
    }

    /// <summary>Runs the quit hooks, destroys every object and drops every system.</summary>
    public static void Stop()
    {
        if (!IsRunning)
            return;
        Application.NotifyQuit();
        Get<SceneSystem>().DestroyEverything();
        RunPhase(static system => system.OnStop());
        Reset();
        _options = null;
    }

    /// <summary>The run's system of this type, made on first use.</summary>
    public static T Get<T>()
        where T : EngineSystem, new() => Slot<T>.System ?? Create<T>();

    /// <summary>Runs one frame that lasts the given real time.</summary>
    public static void Step(float realSeconds)
    {
        var scenes = Get<SceneSystem>();
        var scripts = Get<ScriptScheduler>();
        var routines = Get<RoutineScheduler>();

        Clock.BeginFrame(realSeconds);
        RunPhase(static system => system.OnInput());
        MainThread.RunQueued();
        scenes.LoadRequestedScene();
        scripts.RunStarts();

        while (Clock.BeginPhysicsStep())
        {
            scripts.Run(FrameHook.PhysicsStep);
            RunPhase(static system => system.OnPhysicsStep());
            routines.Resume(WaitKind.PhysicsStep);
            scripts.RunStarts();
        }

        scripts.Run(FrameHook.Frame);
        routines.ResumeDue();
        Get<DelayedCalls>().RunDue();
        RunPhase(static system => system.OnUpdate());
        scripts.RunStarts();
        RunPhase(static system => system.OnAnimate());
        scripts.Run(FrameHook.LateFrame);
        RunPhase(static system => system.OnLayout());
        RunPhase(static system => system.OnDraw());
        scripts.Run(FrameHook.AfterRender);
        routines.Resume(WaitKind.EndOfFrame);
        RunPhase(static system => system.OnAfterRender());
        scenes.DestroyDue();
    }

    private static void RunPhase(Action<EngineSystem> phase)
    {
        foreach (var system in _systems)
        {
            try
            {
                phase(system);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static T Create<T>()
        where T : EngineSystem, new()
    {
        var system = Slot<T>.System = new T();
        SlotResets.Add(static () => Slot<T>.System = null);
        // By name within one order, so that a frame does not depend on which system was used first.
        _systems = [.. _systems.Append(system).OrderBy(s => s.Order).ThenBy(s => s.GetType().Name)];
        return system;
    }

    private static void Reset()
    {
        SlotResets.ForEach(reset => reset());
        SlotResets.Clear();
        _systems = [];
    }

    private static class Slot<T>
        where T : EngineSystem
    {
        public static T? System;
    }
}
