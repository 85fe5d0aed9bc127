using System.Collections.Concurrent;

namespace Flagstrife.Engine;

/// <summary>Brings the results of background work to the start of the next frame.</summary>
public static class MainThread
{
    private static Mailbox _mailbox = new();

    /// <summary>How many tasks given to <c>When</c> are unfinished. Hand-stepped clocks wait for these.</summary>
    public static int AwaitedTasks => Volatile.Read(ref _mailbox.Awaited);

    /// <summary>Queues an action from any thread.</summary>
    public static void Post(Action action) => _mailbox.Actions.Enqueue(action);

    /// <summary>Calls back on the main thread when the task ends. Without a handler, a failure is logged.</summary>
    public static void When<T>(Task<T> task, Action<T> onDone, Action<Exception>? onError = null) =>
        When((Task)task, () => onDone(task.ValueNow()), onError);

    /// <inheritdoc cref="When{T}"/>
    public static void When(Task task, Action onDone, Action<Exception>? onError = null)
    {
        // A task that outlives its run must not report to the next one.
        var mailbox = _mailbox;
        Interlocked.Increment(ref mailbox.Awaited);
        task.ContinueWith(
            _ =>
            {
                mailbox.Actions.Enqueue(task.IsCompletedSuccessfully ? onDone : Fail);
                Interlocked.Decrement(ref mailbox.Awaited);
            },
            TaskContinuationOptions.ExecuteSynchronously
        );

        void Fail()
        {
            var failure = task.Exception?.InnerException ?? new TaskCanceledException(task);
            if (onError is null)
                Log.Exception(failure);
            else
                onError(failure);
        }
    }

    internal static void Reset() => _mailbox = new();

    internal static void RunQueued()
    {
        var actions = _mailbox.Actions;
        for (var left = actions.Count; left > 0 && actions.TryDequeue(out var action); left--)
            Log.Guard(action);
    }

    private sealed class Mailbox
    {
        public readonly ConcurrentQueue<Action> Actions = new();
        public int Awaited;
    }
}
