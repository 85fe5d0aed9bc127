/*
 * Runs a Node.js child process for the tests that share this fixture and learns its port from the
 * first line it prints. A failed install or start is kept in Problem instead of being thrown, and
 * Require turns it into a failure under CI or a skip elsewhere. A test must therefore call Require
 * before it uses Port.
 */
using System.Diagnostics;

namespace Flagstrife.Game.Tests.Ui.Social;

/// <summary>
/// A real Socket.IO server in Node.js (SocketServer/server.js) that answers each request with a response of its family.
/// Its packages are installed from the lock file the first time. Without Node.js the tests skip, except under CI.
/// </summary>
public sealed class SocketIoServer : IDisposable
{
    /// <summary>
    /// The key is 32 bytes long, which selects AES-256, and the IV is 16, one AES block. Both go
    /// unquoted on the command line, so neither may contain a space.
    /// </summary>
    public const string Key = "flagstrife-socket-key-0123456789",
        Iv = "flagstrife-iv-16";

    private readonly Process? _node;

    public SocketIoServer()
    {
        var folder = Path.Combine(RepositoryRoot(), "tests", "Flagstrife.Game.Tests", "Ui", "Social", "SocketServer");
        // Run returns null on success, so the pattern matches only a failure message.
        if (
            !Directory.Exists(Path.Combine(folder, "node_modules"))
            && Run("npm", "ci --no-audit --no-fund", folder) is { } npmFailure
        )
        {
            Problem = npmFailure;
            return;
        }

        try
        {
            _node = Process.Start(Start("node", $"server.js {Key} {Iv}", folder));
        }
        catch (System.ComponentModel.Win32Exception failure)
        {
            Problem = $"Node.js could not start: {failure.Message}";
            return;
        }

        // Blocks until the server prints a line, or gives null if it ends first; its error output
        // then tells why.
        var line = _node!.StandardOutput.ReadLine();
        if (line?.StartsWith("listening ", StringComparison.Ordinal) == true)
            Port = int.Parse(line["listening ".Length..], System.Globalization.CultureInfo.InvariantCulture);
        else
            Problem = $"The Socket.IO server did not start: {_node.StandardError.ReadToEnd()}";
    }

    public int Port { get; }

    /// <summary>Why there is no server, or null.</summary>
    public string? Problem { get; }

    public void Require()
    {
        Assert.True(Problem is null || Environment.GetEnvironmentVariable("CI") is null, Problem);
        Skip.If(Problem is not null, Problem);
    }

    public void Dispose()
    {
        if (_node is null)
            return;
        // The server exits when its standard input ends, and is killed if it is still running five
        // seconds later.
        _node.StandardInput.Close();
        if (!_node.WaitForExit(5000))
            _node.Kill();
        _node.Dispose();
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Flagstrife.slnx")))
                return folder.FullName;
        throw new InvalidOperationException("The tests run outside the repository.");
    }

    private static ProcessStartInfo Start(string program, string arguments, string folder) =>
        new(program, arguments)
        {
            WorkingDirectory = folder,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

    private static string? Run(string program, string arguments, string folder)
    {
        try
        {
            using var process = Process.Start(Start(program, arguments, folder))!;
            process.StandardInput.Close();
            // Errors are read in the background while the output is drained, because a full pipe
            // on either stream would block the child and the wait would not end.
            var errors = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : $"{program} {arguments} failed: {errors.Result}";
        }
        catch (System.ComponentModel.Win32Exception failure)
        {
            return $"{program} could not start: {failure.Message}";
        }
    }
}
