/*
 * Checks how posted input events turn into the state that a frame reads: held and just-changed
 * keys, touches and the mouse. The tests send events through Post, which queues them and then
 * steps one frame, and read the static Input afterwards. AssertTouches compares finger ids and
 * phases, order included.
 */
using Flagstrife.Engine.Controls;
using Flagstrife.Testing;

namespace Flagstrife.Engine.Tests.Controls;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void AClickShorterThanAFrameIsSeenWhereItWasMade()
    {
        var place = new Vector2(10f, 20f);
        // These four events arrive together but take three frames to play out: the press, then the
        // release, and only then the move away.
        Post(
            InputEvent.MouseMove(place),
            InputEvent.KeyDown(Key.MouseLeft),
            InputEvent.KeyUp(Key.MouseLeft),
            InputEvent.MouseMove(place * 9f)
        );
        Assert.True(Input.WasPressed(Key.MouseLeft) && Input.IsHeld(Key.MouseLeft));
        AssertTouches((0, TouchPhase.Began));

        Step();
        Assert.True(Input.WasReleased(Key.MouseLeft));
        AssertTouches((0, TouchPhase.Ended));
        // The move to (90, 180) is still held back here, so the release is seen at the spot of the
        // click.
        Assert.Equal(place, Input.MousePosition);

        Step();
        AssertTouches();
        Assert.Equal(place * 9f, Input.MousePosition);
    }

    [Fact]
    public void FingersKeepTheirIdsAndFreedIdsAreReused()
    {
        Post(InputEvent.FingerDown(700, Vector2.Zero), InputEvent.FingerDown(900, Vector2.One));
        Post(InputEvent.FingerUp(700, Vector2.Zero), InputEvent.FingerMove(900, new Vector2(4f, 1f)));
        AssertTouches((0, TouchPhase.Ended), (1, TouchPhase.Moved));
        // Finger 900 went down at (1, 1) and moved to (4, 1), hence (3, 0).
        Assert.Equal(new Vector2(3f, 0f), Input.Touches[1].Delta);

        Post(InputEvent.FingerDown(901, Vector2.Zero));
        // Touches stand in order of age, so the new finger comes last although it took the freed
        // id 0.
        AssertTouches((1, TouchPhase.Stationary), (0, TouchPhase.Began));
    }

    [Fact]
    public void LosingFocusReleasesEverything()
    {
        Post(InputEvent.KeyDown(Key.W), InputEvent.KeyDown(Key.MouseLeft));
        Post(InputEvent.Focus(false));
        Assert.True(Input.WasReleased(Key.W));
        Assert.False(Input.IsHeld(Key.W) || Input.IsHeld(Key.MouseLeft));
        AssertTouches((0, TouchPhase.Cancelled));
    }

    [Fact]
    public void ACapturedMouseLooksButDoesNotPoint()
    {
        Input.CursorCaptured = true;
        Post(
            InputEvent.MouseMove(Vector2.One, Vector2.UnitX),
            InputEvent.MouseMove(Vector2.One, Vector2.UnitX),
            InputEvent.KeyDown(Key.MouseLeft)
        );
        // Both moves name the same position, so the (2, 0) can only be the sum of their two
        // deltas.
        Assert.Equal(new Vector2(2f, 0f), Input.MouseDelta);
        Assert.True(Input.IsHeld(Key.MouseLeft));
        AssertTouches();
    }

    private static void AssertTouches(params (int, TouchPhase)[] expected) =>
        Assert.Equal(expected, Input.Touches.ToArray().Select(touch => (touch.FingerId, touch.Phase)));

    private void Post(params InputEvent[] events)
    {
        foreach (var inputEvent in events)
            Input.Post(inputEvent);
        Step();
    }
}
