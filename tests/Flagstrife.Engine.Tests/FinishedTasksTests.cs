/*
 * Checks that ValueNow returns a finished task's value and throws InvalidOperationException for a
 * pending, failed or cancelled one.
 */
namespace Flagstrife.Engine.Tests;

public sealed class FinishedTasksTests
{
    [Fact]
    public void AFinishedTaskGivesItsValueAndAnyOtherThrowsAtOnceInsteadOfWaiting()
    {
        Assert.Equal(7, Task.FromResult(7).ValueNow());

        var never = new TaskCompletionSource<int>();
        Assert.Throws<InvalidOperationException>(() => never.Task.ValueNow());
        // The task's own IOException must not come through as the thrown type.
        Assert.Throws<InvalidOperationException>(() => Task.FromException<int>(new IOException()).ValueNow());
        Assert.Throws<InvalidOperationException>(() => Task.FromCanceled<int>(new CancellationToken(true)).ValueNow());
    }
}
