using System.Diagnostics;
using Flagstrife.Content;
using Flagstrife.Content.Shell;
using Flagstrife.Desktop.Drawing;
using Flagstrife.Engine;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Net;
using Flagstrife.Game.Services;
using Flagstrife.Game.Tutorial;
using Flagstrife.Protocol.Rooms;
using Silk.NET.OpenGL;

namespace Flagstrife.Desktop.Hosting;

/// <summary>One run of the whole application, stepped by its owner: the window's loop, or a playtest.</summary>
public sealed class GameHost : IDisposable
{
    private static readonly int ServerSection = FrameProfile.Section("embedded server");
    private readonly DrawPhase _drawing;
    private readonly BackendLink _backend;

    /// <summary>Starts the engine with the game's content and, unless a shared one is named, a server.</summary>
    public GameHost(HostOptions options)
    {
        // While the server and the engine start, other cores make what the first screens show.
        LaunchWarmup.Begin();
        _backend = new BackendLink(options);
        Runtime.Start(
            new RuntimeOptions
            {
                Seed = options.Seed,
                DataFolder = options.DataFolder,
                DeviceTime = options.DeviceTime ?? options.Time,
            }
        );
        _drawing = Runtime.Get<DrawPhase>();
        Backend.Use(_backend.Client, isEmbedded: _backend.Embedded is not null);
        Online.Use(() => RoomTicket.Fetch(_backend.Client, options.RouteRooms), isHandStepped: options.StepsServer);
        GameContent.Install();
        TutorialUiManager.IsTurnedOff = options.SkipsTutorial;
        InGameReviewManager.IsTurnedOff = options.SkipsReviewPrompt;
    }

    /// <summary>The scene that the first step loads.</summary>
    public string FirstScene { get; set; } = GameContent.FirstScene;

    public bool HasStarted { get; private set; }

    /// <summary>How much of the last step went into drawing.</summary>
    public TimeSpan DrawTime => _drawing.Elapsed;

    /// <summary>Gives the game something to draw on, which must outlive this host.</summary>
    public void DrawWith(GL gl) => _drawing.Renderer = new FrameRenderer(gl);

    public void Step(float seconds, bool draw)
    {
        if (!HasStarted)
            Scene.Load(FirstScene);
        HasStarted = true;
        _drawing.IsWanted = draw;
        Runtime.Step(seconds);
        var started = FrameProfile.IsOn ? FrameProfile.Begin() : 0;
        _backend.SteppedRooms?.Step(seconds);
        if (FrameProfile.IsOn)
            FrameProfile.End(ServerSection, started);
    }

    /// <summary>Runs the quit hooks, so that saves finish.</summary>
    public void Dispose()
    {
        Runtime.Stop();
        _backend.Dispose();
    }

    private sealed class DrawPhase : EngineSystem
    {
        public FrameRenderer? Renderer { get; set; }
        public bool IsWanted { get; set; }
        public TimeSpan Elapsed { get; private set; }

        /// <summary>After every system that prepares something to draw.</summary>
        protected override int Order => int.MaxValue;

        protected override void OnDraw()
        {
            var start = Stopwatch.GetTimestamp();
            if (IsWanted)
                Renderer?.Draw(Screen.Width, Screen.Height);
            Elapsed = Stopwatch.GetElapsedTime(start);
        }
    }
}
