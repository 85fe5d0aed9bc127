namespace Flagstrife.Engine;

/// <summary>Reads tasks without waiting for them: the banned-API list keeps <c>Task.Result</c> out of frames.</summary>
public static class FinishedTasks
{
    /// <summary>The value of a task that has finished well. One that has not throws at once rather than be waited for.</summary>
    public static T ValueNow<T>(this Task<T> task) =>
        task.IsCompletedSuccessfully
            ? task.GetAwaiter().GetResult()
            : throw new InvalidOperationException($"A task read before it finished well ({task.Status}).");
}
