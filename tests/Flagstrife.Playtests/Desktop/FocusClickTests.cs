/*
 * Feeds FocusClick a timeline of focus changes and button events, and checks that a press close to
 * gaining focus is swallowed together with its release. One object carries the state through, so
 * the calls must stay in time order.
 */
using Flagstrife.Desktop.Platform;

namespace Flagstrife.Playtests.Desktop;

public sealed class FocusClickTests
{
    /// <summary>
    /// Times are in nanoseconds, a million to the millisecond.
    /// </summary>
    private const ulong Millisecond = 1_000_000;

    [Fact]
    public void TheClickThatFocusesReachesNoOne()
    {
        var click = new FocusClick();
        Assert.False(click.Swallows(1, isDown: true, 5 * Millisecond));
        Assert.False(click.Swallows(1, isDown: false, 6 * Millisecond));

        // The press may come before the focus does, or just after it.
        click.SetFocus(false, 10 * Millisecond);
        Assert.True(click.Swallows(1, isDown: true, 20 * Millisecond));
        click.SetFocus(true, 21 * Millisecond);
        Assert.True(click.Swallows(1, isDown: false, 90 * Millisecond));
        // Nearly a second after the focus, a press is an ordinary click again.
        Assert.False(click.Swallows(1, isDown: true, 1000 * Millisecond));
        Assert.False(click.Swallows(1, isDown: false, 1010 * Millisecond));

        click.SetFocus(false, 2000 * Millisecond);
        click.SetFocus(true, 3000 * Millisecond);
        Assert.True(click.Swallows(1, isDown: true, 3050 * Millisecond));
        // Another button held through it is its own.
        Assert.False(click.Swallows(3, isDown: false, 3060 * Millisecond));
        Assert.True(click.Swallows(1, isDown: false, 3100 * Millisecond));
    }
}
