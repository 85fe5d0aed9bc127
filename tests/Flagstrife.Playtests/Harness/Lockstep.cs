using System.IO.Pipes;

namespace Flagstrife.Playtests.Harness;

/// <summary>Holds two processes to the same frame, and carries a note from each to the other between frames.</summary>
internal sealed class Lockstep(PipeStream pipe) : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(2);

    private readonly StreamReader _reader = new(pipe);
    private readonly StreamWriter _writer = new(pipe) { AutoFlush = true };
    private readonly Queue<string> _received = new();
    private string _unsent = "";

    /// <summary>False once the other process has ended.</summary>
    public bool IsLinked { get; private set; } = true;

    public bool HasNote => _received.Count > 0;

    public static Lockstep Await(string pipeName)
    {
        var pipe = new NamedPipeServerStream(pipeName);
        using var limit = new CancellationTokenSource(StartLimit);
        pipe.WaitForConnectionAsync(limit.Token).GetAwaiter().GetResult();
        return new(pipe);
    }

    public static Lockstep Join(string pipeName)
    {
        var pipe = new NamedPipeClientStream(pipeName);
        pipe.Connect(StartLimit);
        return new(pipe);
    }

    /// <summary>One line of text, which goes with the next tick.</summary>
    public void Post(string note) => _unsent = note;

    public string TakeNote() => _received.Dequeue();

    /// <summary>Returns when the other process has finished the same frame.</summary>
    public void Tick()
    {
        Exchange(_unsent);
        _unsent = "";
    }

    /// <summary>
    /// Returns when the other process has come as far within the same frame, and carries no note. Both must hold at the
    /// same points of each frame.
    /// </summary>
    public void Hold() => Exchange("");

    private void Exchange(string mine)
    {
        if (!IsLinked)
            return;
        try
        {
            _writer.WriteLine(mine);
            var note = _reader.ReadLine();
            IsLinked = note is not null;
            if (!string.IsNullOrEmpty(note))
                _received.Enqueue(note);
        }
        catch (IOException)
        {
            IsLinked = false;
        }
    }

    public void Dispose() => pipe.Dispose();
}
