/*
 * Runs the real GameHost frame by frame in this process while a scenario decides what happens.
 * Play attaches the scenario and calls Launch, which opens a window if pictures are needed, builds
 * the host and hands control to the scenario's Run. Frame and Picture both go through StepFrame,
 * where the clock moves, the host steps and the costs are recorded. Errors from the log and from
 * exceptions gather in one ErrorWatch, and Play ends by writing the restart notes and turning
 * figures and errors into the report.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Flagstrife.Desktop.Drawing;
using Flagstrife.Desktop.Drawing.Canvases;
using Flagstrife.Desktop.Hosting;
using Flagstrife.Desktop.Platform;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Game.Match;

namespace Flagstrife.Playtests.Harness;

/// <summary>One launch of the real application under a scenario's control.</summary>
internal sealed class PlaytestRun
{
    private readonly FrameFigures _figures = new();
    private readonly CanvasCosts _canvas = new();
    private readonly ThreadFigures _threads = new();
    private readonly SchedulerFigures _scheduler = new();
    private readonly SlowFrames? _slowFrames;
    private int _frames;
    private readonly ErrorWatch _errors;
    private readonly string _dataFolder;
    private GlWindow? _window;
    private GameHost _host;
    private Scenario _scenario;
    private Recorder? _recorder;

    /// <summary>The memory that the run's own frame records take.</summary>
    public long RecordBytes => _figures.BytesHeld;

    public PlaytestRun(PlaytestOptions options)
    {
        Options = options;
        _slowFrames = options.PrintProfile ? new SlowFrames() : null;
        // The folder must be set by now, as PlaytestCommand does; the full path no longer depends
        // on the working directory.
        _dataFolder = Directory.CreateDirectory(options.DataFolder!).FullName;
        _errors = new ErrorWatch(options.PrintLog);
        Notes = RestartNotes.Read(_dataFolder);
        // The clock starts where the notes left off, so game time runs on across a restart instead
        // of jumping back.
        Time = new PlaytestClock(Notes.Elapsed);
    }

    public PlaytestOptions Options { get; }
    public RestartNotes Notes { get; }
    public PlaytestClock Time { get; }
    public int FrameRate { get; set; } = 60;

    public PlaytestReport Play(Scenario scenario)
    {
        var cannotDraw = false;
        (_scenario = scenario).Attach(this);
        try
        {
            // Launch handles the failures of the scenario itself, so what is caught here comes
            // from setting up, from the failure picture or from shutting down.
            Launch(scenario);
        }
        catch (PlatformException problem)
        {
            cannotDraw = true;
            _errors.Add(problem.Message);
        }
        catch (Exception failure)
        {
            _errors.Add(failure.ToString());
        }

        // The last step has no BeginStep after it, so its costs are printed here.
        EndStep();
        _slowFrames?.Print();
        scenario.Finish();
        Notes.Elapsed = Time.Elapsed;
        Notes.Write(_dataFolder);
        Time.Dispose();
        _errors.Dispose();
        return _figures.Complete(
            new PlaytestReport
            {
                Scenario = Options.Scenario!,
                Errors = _errors.Print(),
                CannotDraw = cannotDraw,
            }
        );
    }

    public void BeginStep(string name)
    {
        // Set before the old step's costs are printed, so an error logged from here on belongs to
        // the new step.
        _errors.Step = name;
        EndStep();
        _slowFrames?.BeginStep(name);
        Console.WriteLine($"{Time.Elapsed.TotalSeconds, 7:0.0} s {name}");
    }

    /// <summary>Steps one frame. A logged error ends the scenario there.</summary>
    public void Frame()
    {
        StepFrame(Options.Draw);
        // The check comes after the step, so the frame in which the error was logged is complete
        // and counted. The exception unwinds the scenario to Launch.
        if (_errors.Any)
            throw new StoppedByError();
    }

    /// <summary>Takes one frame whether or not pictures are wanted, so that a scenario plays the same either way.</summary>
    public void Picture(string name)
    {
        if (_window is null || Options.ShotsFolder is null)
        {
            StepFrame(Options.Draw);
            return;
        }

        StepFrame(draw: true);
        // The counter lives in the restart notes, so numbering goes on after a restart: if the
        // first process saved 01 to 03, the next picture is 04.
        var path = Path.Combine(
            Directory.CreateDirectory(Options.ShotsFolder).FullName,
            $"{Options.Scenario}-{++Notes.Pictures:00}-{name}{(Options.PeerPipe is null ? "" : ".peer")}.png"
        );
        Screenshot.Save(_window, path);
        Console.WriteLine($"          {path}");
    }

    public void Load(string scene)
    {
        // Before the host has started there is no running scene to replace, so the name is kept as
        // the one to start with.
        if (_host.HasStarted)
            Scene.Load(scene);
        else
            _host.FirstScene = scene;
    }

    public void Resize(PixelSize size)
    {
        _window?.ResizeOffscreen(size);
        Screen.Resize(size.Width, size.Height);
    }

    private void EndStep()
    {
        // Each figure is asked for only when costs are wanted, and a null result prints no line.
        if (Options.PrintCosts && _figures.TakeStep() is { } costs)
            Console.WriteLine($"          {costs}");
        if (Options.PrintCosts && DrawCosts.TakeInView() is { } meshes)
            Console.WriteLine($"          {meshes}");
        if (Options.PrintCosts && DrawCosts.TakeFragments() is { } fragments)
            Console.WriteLine($"          {fragments}");
        if (Options.PrintCosts && DrawCosts.TakeStep() is { } passes)
            Console.WriteLine($"          {passes}");
        if (Options.PrintCosts && DrawCosts.TakeLongFrames() is { } longFrames)
            Console.WriteLine($"          {longFrames}");
        if (Options.PrintCosts && _canvas.TakeStep() is { } canvas)
            Console.WriteLine($"          {canvas}");
        if (Options.PrintCosts && _threads.TakeStep(_figures.Frames) is { } threads)
            Console.WriteLine($"          {threads}");
        if (Options.PrintCosts && _scheduler.TakeStep(_figures.Frames) is { } scheduler)
            Console.WriteLine($"          {scheduler}");
    }

    private void Launch(Scenario scenario)
    {
        // The using declarations are undone in reverse order: the recorder closes first, then the
        // host, and the window last, since the host draws with its Gl.
        using var window = _window =
            Options.Draw || Options.ShotsFolder is not null ? GlWindow.OpenOffscreen(PixelSize.Default) : null;
        using var host = _host = new GameHost(
            scenario.Configure(
                new HostOptions
                {
                    DataFolder = _dataFolder,
                    Seed = Options.Seed,
                    Time = Time,
                    StepsServer = true,
                    SkipsTutorial = !scenario.PlaysTutorial,
                    SkipsReviewPrompt = true,
                }
            )
        );
        if (window is not null)
            host.DrawWith(window.Gl);
        DrawCosts.IsOn = Options.PrintCosts && Options.Draw;
        DrawCosts.FinishesPasses = Options.FinishesPasses;
        DrawCosts.CountsFragments = Options.CountsFragments;
        // The canvas's own waits would move the passes' times, so they come only with the passes' own.
        CanvasFigures.Timed = DrawCosts.IsOn && Options.FinishesPasses && window is not null;
        using var recorder = _recorder = Options.ListenFile is { } file ? new Recorder(file) : null;
        Resize(PixelSize.Default);
        try
        {
            scenario.Run();
        }
        catch (Exception failure)
        {
            // StoppedByError only ends the scenario, and its cause is already in the watch, so it
            // is not added as a second error.
            if (failure is not StoppedByError)
                _errors.Add(failure.ToString());
            // Picture steps the frame without the error check in Frame, so it does not throw
            // StoppedByError again here.
            Picture("failure");
        }
        // Errors logged while the host is disposed, as this method returns, are put down to this
        // step.
        _errors.Step = "quit";
    }

    private void StepFrame(bool draw)
    {
        var seconds = 1f / FrameRate;
        // The clock may sleep here while background work is under way, so it moves before the
        // timing starts and the wait does not count as a cost of the frame.
        Time.Advance(seconds);
        _slowFrames?.BeforeFrame();
        // Counts this thread alone, so what background loading allocates stays out of the figure.
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        _host.Step(seconds, draw);
        // The host draws within Step, so its drawing time is taken off to leave the game's own
        // work.
        var simulation = Stopwatch.GetElapsedTime(start) - _host.DrawTime;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var isInPlay = GameManager.gameState == GameState.Playing && GameManager.instance.OrNull() is not null;
        _slowFrames?.AfterFrame(++_frames, simulation.TotalMilliseconds, isInPlay);
        _recorder?.Hear(seconds);
        // The driver draws in the background: the frame is only over when it has finished.
        if (draw)
            _window?.Gl.Finish();
        if (draw && _window is not null)
            _canvas.Add();
        // Depends on the option and not on the parameter: in a run that draws only for its
        // pictures, those few frames stay out of the drawing figures.
        var drawing = Options.Draw ? Stopwatch.GetElapsedTime(start) - simulation : (TimeSpan?)null;
        if (draw && drawing is { } drawn)
            DrawCosts.EndDrawnFrame(drawn.TotalMilliseconds);
        _figures.Add(seconds, simulation, drawing, bytes, isInPlay);
        // Comes last, so the frame's costs are already recorded when the scenario reacts to it.
        _scenario.AfterFrame(seconds);
    }

    private sealed class StoppedByError : Exception;

    /// <summary>Speakers that write to a file, as fast as the clock is stepped.</summary>
    private sealed class Recorder : IDisposable
    {
        private readonly Mixer _mixer = new();
        private readonly FileStream _file;
        private float[] _block = [];
        /// <summary>
        /// The part of a sample left over from earlier frames, always less than one after Hear.
        /// </summary>
        private double _owed;

        public Recorder(string path)
        {
            _file = File.Create(path);
            Speakers.Connect(_mixer);
        }

        public void Hear(float seconds)
        {
            // A frame need not last a whole number of samples. At 64 frames a second and 44,100
            // samples it lasts 689.0625: 689 are written, 0.0625 is carried over, and every
            // sixteenth frame writes 690. Without the carry the file would drift behind game time.
            _owed += seconds * AudioClip.SampleRate;
            var frames = (int)_owed;
            _owed -= frames;
            // Two floats for each sample, left and right. The buffer only ever grows, so most
            // frames allocate nothing.
            if (_block.Length < frames * 2)
                _block = new float[frames * 2];
            // The buffer can be longer than this frame needs, and writing all of it would repeat
            // old sound.
            var block = _block.AsSpan(0, frames * 2);
            _mixer.Fill(block);
            _file.Write(MemoryMarshal.AsBytes(block));
        }

        public void Dispose() => _file.Dispose();
    }
}
