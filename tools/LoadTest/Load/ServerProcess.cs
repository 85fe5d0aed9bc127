using System.Diagnostics;
using System.Net;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Server.Rooms;

namespace Flagstrife.LoadTest.Load;

/// <summary>
/// A server in a process of its own, as a real one runs, so that the clients' work and collections do not stop its
/// room thread. It is driven by lines on its input and answers each with one line; see <see cref="Serve"/>.
/// </summary>
internal sealed class ServerProcess : IRoomServer, IDisposable
{
    public const string ServeOption = "--serve";

    private static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The longest that any answer may take: starting compiles the whole server, which on a busy machine takes some
    /// seconds. A server that has not answered by then is stuck.
    /// </summary>
    private static readonly TimeSpan AnswerWait = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly TimeSpan _answerWait;
    private readonly Lock _gate = new();

    /// <param name="process">Started with its input and output redirected; killed if it does not say its port.</param>
    internal ServerProcess(Process process, TimeSpan answerWait)
    {
        _process = process;
        _answerWait = answerWait;
        // Also when this program is stopped from outside, as by Ctrl-C, or ends on an unhandled exception.
        AppDomain.CurrentDomain.ProcessExit += KillOnExit;
        Console.CancelKeyPress += KillOnExit;
        try
        {
            var said = Answer(null);
            if (said.Split(' ') is not ["port", var port] || !int.TryParse(port, out var number))
                throw new InvalidDataException($"The server said \"{said}\" in place of its port.");
            RoomAddress = new IPEndPoint(IPAddress.Loopback, number);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public IPEndPoint RoomAddress { get; }

    /// <summary>Starts this program again as a server, its errors written to this one's error output.</summary>
    /// <param name="roomThreads">The shards that its rooms are spread over.</param>
    public static ServerProcess Start(int roomThreads = 1)
    {
        var program = Environment.ProcessPath ?? throw new InvalidOperationException("This program has no file.");
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Run through the dotnet host, the program is its assembly.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            start.ArgumentList.Add(typeof(ServerProcess).Assembly.Location);
        start.ArgumentList.Add(ServeOption);
        start.ArgumentList.Add($"{roomThreads}");
        return new(
            Process.Start(start) ?? throw new InvalidOperationException("The server did not start."),
            AnswerWait
        );
    }

    public RoomTicket Admit(PlayerIdentity player) =>
        Answer($"admit {player.UserId}").Split(' ') is [var port, var code] && int.TryParse(port, out var number)
            ? new(number, code)
            : throw new InvalidDataException("The server sent no ticket.");

    public bool Register(string userId, RoomRegistration registration) =>
        bool.Parse(Answer($"register {userId} {registration.RoomName}"));

    /// <summary>From now on the server notes its ticks.</summary>
    public void Measure() => Answer("measure");

    public ServerFigures Stop() => ServerFigures.FromJson(Answer("stop"));

    /// <summary>Ends the server's input, which ends it, and kills it if it has not ended soon after.</summary>
    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= KillOnExit;
        Console.CancelKeyPress -= KillOnExit;
        try
        {
            _process.StandardInput.Close();
        }
        catch (IOException)
        {
            // It had already ended.
        }
        if (!_process.WaitForExit(ExitWait))
            Kill();
        _process.Dispose();
    }

    /// <summary>
    /// Runs the server side, in the process that <see cref="Start"/> started: it says its first port, then answers
    /// "admit USER" with a ticket's port and code, "register USER ROOM" with whether the room took its match server, "measure"
    /// by noting ticks from then on, and "stop" with the figures as JSON. It ends when its input does.
    /// </summary>
    public static int Serve(int roomThreads)
    {
        using var server = new TrialServer(isHandStepped: false, seed: 1, roomThreads);
        TickRecorder? recorder = null;
        CollectionJournal? journal = null;
        Console.WriteLine($"port {server.Rooms.Port}");
        while (Console.ReadLine() is { } line)
        {
            var answer = line.Split(' ') switch
            {
                ["admit", var user] => server.Admit(new PlayerIdentity(user)) is var ticket
                    ? $"{ticket.Port} {ticket.Code}"
                    : "",
                ["register", var user, var room] => $"{server.Register(user, TrialRoom.RegistrationOf(room))}",
                ["measure"] when recorder is null => Measure(),
                ["stop"] when recorder is not null => Stop(recorder),
                _ => throw new InvalidDataException($"Cannot understand \"{line}\"."),
            };
            Console.WriteLine(answer);
        }
        return 0;

        string Measure()
        {
            recorder = TickRecorder.Start(server.Rooms);
            journal = new CollectionJournal(recorder.ThreadName);
            return "measuring";
        }

        string Stop(TickRecorder measured)
        {
            var figures = measured.Stop(server.Errors).ToJson();
            if (journal?.Report() is { Length: > 0 } collections)
                Console.Error.WriteLine(collections);
            journal?.Dispose();
            return figures;
        }
    }

    /// <exception cref="InvalidDataException">The server ended.</exception>
    /// <exception cref="TimeoutException">The server did not answer in time; it has been killed.</exception>
    private string Answer(string? request)
    {
        var at = request is null ? "" : $" at \"{request}\"";
        lock (_gate)
        {
            try
            {
                if (request is not null)
                    _process.StandardInput.WriteLine(request);
            }
            catch (IOException exception)
            {
                throw new InvalidDataException($"The server ended{at}.", exception);
            }
            var answer = _process.StandardOutput.ReadLineAsync();
            if (!answer.Wait(_answerWait))
            {
                Kill();
                throw new TimeoutException($"The server did not answer{at} in {_answerWait.TotalSeconds:F0} s.");
            }
            return answer.Result ?? throw new InvalidDataException($"The server ended{at}.");
        }
    }

    private void KillOnExit(object? sender, EventArgs e) => Kill();

    private void Kill()
    {
        try
        {
            _process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It had already ended.
        }
    }
}
