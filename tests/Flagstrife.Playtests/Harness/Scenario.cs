using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Flagstrife.Desktop.Hosting;
using Flagstrife.Desktop.Platform;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Playtests.Harness;

/// <summary>
/// Plays the real game as a player would. <see cref="Play"/> reads from top to bottom: each action and wait steps frames
/// until it is done. A scenario may arrange the world and assert on it, but reaches handlers only through input.
/// <code>
/// Step("Open the bag");
/// Press(Key.Tab);
/// Until(() => bag.IsOpen);
/// Picture("bag");
/// </code>
/// </summary>
public abstract partial class Scenario
{
    private const float DefaultLimitSeconds = 20f;

    private PlaytestRun _run;

    internal string? AfterRestart { get; private set; }

    protected int Seed => _run.Options.Seed;

    /// <summary>Whether to play only a sample of a long course, as the test run does.</summary>
    protected bool PlaysSample => _run.Options.Sample;

    /// <summary>Frames to a second of game time: 60 unless changed.</summary>
    protected int FrameRate
    {
        get => _run.FrameRate;
        set => _run.FrameRate = value;
    }

    /// <summary>Holds the clock to the wall's pace, for peers that keep their own time.</summary>
    protected bool KeepsRealPace
    {
        get => _run.Time.KeepsRealPace;
        set => _run.Time.KeepsRealPace = value;
    }

    private protected PlaytestOptions Options => _run.Options;

    private protected TimeProvider Time => _run.Time;

    /// <summary>The memory that the run's own frame records take, which is not the game's.</summary>
    private protected long RecordBytes => _run.RecordBytes;

    internal void Attach(PlaytestRun run) => _run = run;

    internal void Run()
    {
        const BindingFlags anyMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var name = Options.FromMethod ?? nameof(Play);
        var method =
            GetType().GetMethod(name, anyMethod, []) ?? throw new ScenarioFailure($"There is no method {name}.");
        method.CreateDelegate<Action>(this)();
    }

    /// <summary>Whether a new player is led into the tutorial; otherwise he finds the menu, as a returning player does.</summary>
    protected internal virtual bool PlaysTutorial => false;

    /// <summary>Called before each launch, while the game is not running: the place to tamper with its data folder.</summary>
    protected internal virtual HostOptions Configure(HostOptions options) => options;

    /// <summary>Steps whatever keeps the game's time from outside it.</summary>
    protected internal virtual void AfterFrame(float seconds) { }

    /// <summary>Called when the game has quit, however the scenario went: ends what <see cref="Configure"/> began.</summary>
    protected internal virtual void Finish() { }

    /// <summary>Begins before the first frame, which loads the game's first scene unless this asks for another.</summary>
    protected abstract void Play();

    /// <summary>Names what follows, for the output and for failures.</summary>
    protected void Step(string name) => _run.BeginStep(name);

    protected void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            _run.Frame();
    }

    protected void Seconds(float seconds) => Frames(FramesIn(seconds));

    /// <summary>
    /// Whether a wait of <see cref="Until"/> fails only once its limit has passed on the wall's clock too. For peers
    /// through the real transport: it sends a lost packet again after a wait measured on the wall's clock, from round
    /// trips measured there, while game time here runs several times faster, and slower again whenever the machine is
    /// busy. Counted in game time alone, a few losses in a row, or a round trip measured across a stalled frame, ran
    /// out a limit that the link was still working to meet.
    /// </summary>
    protected bool LimitsKeepWallTime { get; set; }

    /// <summary>Steps until the condition holds, and fails after the limit in seconds.</summary>
    /// <param name="meanwhile">Runs before each frame of the wait, to steer.</param>
    protected void Until(
        Func<bool> condition,
        float limit = DefaultLimitSeconds,
        Action? meanwhile = null,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        var wall = Stopwatch.StartNew();
        var isMet = Within(limit, condition, meanwhile);
        while (!isMet && LimitsKeepWallTime && wall.Elapsed.TotalSeconds < limit)
            isMet = Within(1f / FrameRate, condition, meanwhile);
        if (!isMet)
            throw new ScenarioFailure(
                $"Waited {limit} s in scene \"{Scene.ActiveName}\" for {what.Replace("() => ", "")}"
            );
    }

    /// <summary>Steps until the condition holds, and tells whether it did in time.</summary>
    protected bool Within(float seconds, Func<bool> condition, Action? meanwhile = null)
    {
        for (var left = FramesIn(seconds); !condition(); left--)
        {
            if (left <= 0)
                return false;
            meanwhile?.Invoke();
            Frames();
        }
        return true;
    }

    protected void UntilScene(string name, float limit = DefaultLimitSeconds) =>
        Until(() => Scene.ActiveName == name, limit, what: $"scene \"{name}\"");

    /// <summary>Jumps to a scene. Before the first frame, it takes the place of the game's first scene.</summary>
    protected void LoadScene(string name)
    {
        _run.Load(name);
        Frames();
    }

    /// <summary>Goes to a scene of the scenario's own making.</summary>
    protected void Stage(Action build)
    {
        Scene.Register(GetType().Name, build);
        LoadScene(GetType().Name);
    }

    protected static void Expect(bool condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!condition)
            throw new ScenarioFailure($"Expected {what}");
    }

    /// <summary>Steps one frame and, when pictures are wanted, saves it.</summary>
    protected void Picture(string name) => _run.Picture(name);

    protected void ResizeWindow(int width, int height)
    {
        _run.Resize(new PixelSize(width, height));
        Frames();
    }

    /// <summary>
    /// Call last: the game quits, and a new process with the same data folder goes on at another method of this scenario.
    /// Fields do not survive that; <see cref="Remember"/> does.
    /// </summary>
    protected void RestartInto(Action method) => AfterRestart = method.Method.Name;

    protected void Remember<T>(string name, T value) =>
        _run.Notes.Values[name] = JsonSerializer.SerializeToElement(value);

    protected bool HasNote(string name) => _run.Notes.Values.ContainsKey(name);

    protected T Recall<T>(string name) => _run.Notes.Values[name].Deserialize<T>()!;

    private int FramesIn(float seconds) => (int)MathF.Round(seconds * FrameRate);
}
