using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Flagstrife.Desktop.Hosting;
using Flagstrife.Engine;
using Flagstrife.Playtests.Harness;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>
/// Two real clients and one server. The game keeps state in statics, so Ann's process starts a second one for Bob, and
/// both play the same script frame for frame, telling each other what they see with <see cref="Swap"/>.
/// </summary>
public abstract partial class PairScenario : SharedServerScenario
{
    private const float MeetingSeconds = 180f;
    private const int JoinTries = 50;

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private Lockstep? _lockstep;
    private Task<PlaytestReport>? _bob;
    private bool _isBobKilled;
    private string? _pipe,
        _address;

    protected bool IsAnn => Options.PeerPipe is null;
    protected bool IsBob => !IsAnn;
    protected string MyName => IsAnn ? "Ann" : "Bob";
    protected string OtherName => IsAnn ? "Bob" : "Ann";

    protected internal override void AfterFrame(float seconds)
    {
        base.AfterFrame(seconds);
        _lockstep!.Tick();
    }

    /// <summary>
    /// Ann's process holds the server. Bob's link has passed on what his client sent before her server steps, and her
    /// server has finished its step before his link passes on its answers, at his next frame: a datagram then takes as
    /// many frames each way on both sides, however the two processes are scheduled. Without this, whichever of the two
    /// came first decided whether a datagram waited a frame more, and on a busy machine that changed from frame to
    /// frame: a link with no delay delivered the other's poses a frame early or late, and he was seen to speed up and
    /// slow down as he ran.
    /// </summary>
    protected override void BeforeServerStep() => _lockstep!.Hold();

    protected internal override void Finish()
    {
        _lockstep?.Dispose();
        if (_bob?.Result is { } report && !_isBobKilled)
            foreach (var error in report.Errors)
                Log.Error($"Bob: {error}");
        base.Finish();
    }

    protected override string FindServer(HostOptions options)
    {
        if (Options.PeerPipe is { } annsPipe)
        {
            // A Bob who starts anew can reach the pipe of Ann's last link just before she closes it: he tries again.
            for (var tries = 1; ; tries++)
            {
                _lockstep = Lockstep.Join(annsPipe);
                _lockstep.Tick();
                if (_lockstep.HasNote || tries == JoinTries)
                    break;
                _lockstep.Dispose();
                Thread.Sleep(200);
            }
            Expect(_lockstep.HasNote, "Ann to link up");
            return _lockstep.TakeNote();
        }

        var pipe = $"flagstrife-{Environment.ProcessId}";
        var bob = Options with
        {
            PeerPipe = pipe,
            Seed = Seed + 1,
            DataFolder = Path.Combine(options.DataFolder, "bob"),
        };
        _bob = Task.Factory.StartNew(
            () => PlaytestProcess.Run(bob, line => Console.WriteLine($"Bob | {line}")),
            TaskCreationOptions.LongRunning
        );
        var address = base.FindServer(options);
        (_pipe, _address) = (pipe, address);
        _lockstep = Lockstep.Await(pipe);
        _lockstep.Post(address);
        _lockstep.Tick();
        return address;
    }

    /// <summary>Plays on until the other client has come this far too, and gives its value. Both go on in the same frame.</summary>
    protected T Swap<T>(T mine, Action? meanwhile = null)
    {
        _lockstep!.Post(JsonSerializer.Serialize(mine, Json));
        Frames();
        Until(() => _lockstep.HasNote || !_lockstep.IsLinked, MeetingSeconds, meanwhile, OtherName);
        Expect(_lockstep.HasNote, $"{OtherName} to play on");
        return JsonSerializer.Deserialize<T>(_lockstep.TakeNote(), Json)!;
    }

    protected void Meet(Action? meanwhile = null) => Swap(true, meanwhile);

    protected void ExpectBothSee<T>(T mine, [CallerArgumentExpression(nameof(mine))] string what = "")
    {
        var theirs = Swap(mine);
        Expect(Equals(mine, theirs), $"the same {what} on both sides, not {mine} here and {theirs} there");
    }

    /// <summary>Pictures the same frame from both sides.</summary>
    protected void Pictures(string name)
    {
        Meet();
        Picture(name);
    }

    /// <summary>Bob's process ends on the spot, with no quit hooks and no farewell.</summary>
    protected void KillBob()
    {
        Meet();
        if (IsBob)
            Process.GetCurrentProcess().Kill();
        _isBobKilled = true;
        Until(() => !_lockstep!.IsLinked);
    }

    /// <summary>
    /// Bob quits the game as a player does, quit hooks and all, and his next start goes on at
    /// <paramref name="comeBack"/> with the same data folder. Ann sees to <paramref name="whileAway"/> meanwhile, and
    /// plays on with him once he is back. Bob's caller returns at once.
    /// </summary>
    protected void QuitBob(Action comeBack, Action whileAway)
    {
        Meet();
        if (IsBob)
        {
            RestartInto(comeBack);
            return;
        }
        Until(() => !_lockstep!.IsLinked, 60f);
        whileAway();
        _lockstep!.Dispose();
        _lockstep = Lockstep.Await(_pipe!);
        _lockstep.Post(_address!);
        _lockstep.Tick();
    }
}
