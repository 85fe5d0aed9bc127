/*
 * Checks a smooth curve between keys and a spring driven by the engine's frames. The curve is pure
 * arithmetic, while the springs move only as Step and StepSeconds advance time.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Testing;

namespace Flagstrife.Engine.Tests.Mathematics;

public sealed class CurveAndSpringTests : EngineTest
{
    [Fact]
    public void ASmoothCurvePassesThroughItsPointsWithoutOvershooting()
    {
        var curve = Curve.Smooth((0f, 0f), (0.1f, 0.9f), (1f, 1f));
        // Runs from -0.1 to 1.1, so the first and last samples lie outside the keys and must hold
        // the end values.
        var samples = Enumerable.Range(-10, 121).Select(i => curve.Evaluate(i / 100f)).ToList();

        Assert.Equal(0.9f, curve.Evaluate(0.1f));
        // Equal to its own sorted copy means that the curve never falls.
        Assert.Equal(samples.Order(), samples);
        Assert.Equal((0f, 1f), (samples[0], samples[^1]));
    }

    [Fact]
    public void AKickedSpringSwingsOutAndSettlesHoweverOftenItIsRead()
    {
        var watched = new Spring().Copy();
        // Gets the same kick but is read only once, after ten frames, so a spring that advanced on
        // reading would drift from this one.
        var ignored = watched.Copy();
        watched.AddForce(Vector3.UnitX);
        ignored.AddForce(Vector3.UnitX);

        var peak = 0f;
        for (var frame = 0; frame < 10; frame++)
        {
            Step();
            peak = MathF.Max(peak, watched.Value.X);
        }
        Assert.InRange(peak, 0.6f, 1.2f);
        Assert.Equal(watched.Value.X, ignored.Value.X, 0.001f);

        watched.RestValue = Vector3.UnitY;
        StepSeconds(1f);
        Assert.True(Vector3.Distance(Vector3.UnitY, watched.Value) < 0.01f);
    }
}
