/*
 * Drives the engine through static state: the options mark a run as live, and systems are made on
 * demand by Get and kept in one ordered array. Start clears that state and sets up the clock and
 * seed; Step then advances one frame, alternating the systems' phases with script hooks, routines
 * and queued work. Stop tears the run down while its systems can still be reached. Reset empties
 * the slots and the array together, so neither can hand out a system that the other has dropped.
 */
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

    /// <summary>The phases of a frame, as the frame's profile names them.</summary>
    private static readonly string[] PhaseNames =
    [
        "OnInput",
        "OnPhysicsStep",
        "OnUpdate",
        "OnAnimate",
        "OnLayout",
        "OnDraw",
        "OnAfterRender",
    ];

    public static bool IsRunning => _options is not null;

    public static RuntimeOptions Options =>
        _options ?? throw new InvalidOperationException("The engine is not running.");

    /// <summary>Begins a fresh run, ending the previous one.</summary>
    public static void Start(RuntimeOptions options)
    {
        Stop();
        // Stop returns early when nothing is running, yet Get can have made systems before the
        // first start; this drops them.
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
        // Objects go before the systems stop, so their disable and destroy hooks can still use
        // those systems.
        Get<SceneSystem>().DestroyEverything();
        // The kind 7 is past the last phase name, which keeps stopping out of the profile.
        RunPhase(static system => system.OnStop(), PhaseNames.Length);
        Reset();
        _options = null;
    }

    /// <summary>The run's system of this type, made on first use.</summary>
    public static T Get<T>()
        where T : EngineSystem, new() => Slot<T>.System ?? Create<T>();

    /// <summary>Runs one frame that lasts the given real time.</summary>
    public static void Step(float realSeconds)
    {
        // Fetching these first creates them if needed, so they are in the array before the first
        // phase runs.
        var scenes = Get<SceneSystem>();
        var scripts = Get<ScriptScheduler>();
        var routines = Get<RoutineScheduler>();

        Clock.BeginFrame(realSeconds);
        RunPhase(static system => system.OnInput(), 0);
        var started = FrameProfile.IsOn ? FrameProfile.Begin() : 0;
        MainThread.RunQueued();
        if (FrameProfile.IsOn)
            FrameProfile.End(FrameProfile.Section("main thread's queue"), started);
        scenes.LoadRequestedScene();
        scripts.RunStarts();

        // A frame may hold no physics step or several; starts run after each, ahead of the next
        // step's hooks.
        while (Clock.BeginPhysicsStep())
        {
            scripts.Run(FrameHook.PhysicsStep);
            RunPhase(static system => system.OnPhysicsStep(), 1);
            routines.Resume(WaitKind.PhysicsStep);
            scripts.RunStarts();
        }

        scripts.Run(FrameHook.Frame);
        routines.ResumeDue();
        Get<DelayedCalls>().RunDue();
        RunPhase(static system => system.OnUpdate(), 2);
        scripts.RunStarts();
        RunPhase(static system => system.OnAnimate(), 3);
        scripts.Run(FrameHook.LateFrame);
        RunPhase(static system => system.OnLayout(), 4);
        RunPhase(static system => system.OnDraw(), 5);
        scripts.Run(FrameHook.AfterRender);
        routines.Resume(WaitKind.EndOfFrame);
        RunPhase(static system => system.OnAfterRender(), 6);
        started = FrameProfile.IsOn ? FrameProfile.Begin() : 0;
        scenes.DestroyDue();
        if (FrameProfile.IsOn)
            FrameProfile.End(FrameProfile.Section("destruction"), started);
    }

    private static void RunPhase(Action<EngineSystem> phase, int kind)
    {
        // The loop keeps the array it began with, while Create stores a new one, so a system made
        // during a phase is first called in the next.
        foreach (var system in _systems)
        {
            var started = FrameProfile.IsOn ? FrameProfile.Begin() : 0;
            try
            {
                phase(system);
            }
            catch (Exception exception)
            {
                // A system that throws is logged and does not keep the others from running.
                Log.Exception(exception);
            }
            if (FrameProfile.IsOn && kind < PhaseNames.Length)
                FrameProfile.End(FrameProfile.Section(system.GetType(), PhaseNames[kind]), started);
        }
    }

    private static T Create<T>()
        where T : EngineSystem, new()
    {
        var system = Slot<T>.System = new T();
        // Slots cannot be enumerated by type, so each leaves an action here with which Reset can
        // clear it.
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
        /// <summary>
        /// Each T has its own static field, which makes a repeated Get a plain field read.
        /// </summary>
        public static T? System;
    }
}
