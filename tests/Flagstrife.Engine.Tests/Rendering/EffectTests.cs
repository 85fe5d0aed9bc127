/*
 * Checks particle emitters and trails over stepped time: how many particles live, where they
 * collide, and what is forgotten when an object is switched off and on again. Emitter builds an
 * object with the given style, and the tests then let time pass and read the counts, reported hits
 * or bounds.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;
using Flagstrife.Testing;

namespace Flagstrife.Engine.Tests.Rendering;

public sealed class EffectTests : EngineTest
{
    [Fact]
    public void AnEmitterPlaysUntilItsLastParticleDiesAndStartsAfreshWhenReused()
    {
        var emitter = Emitter(
            new()
            {
                Burst = 5,
                Rate = 20f,
                Duration = 0.5f,
                Lifetime = 1f,
            }
        );

        StepSeconds(0.8f);
        // The burst of 5 and 20 a second for half a second make 15, and none has reached its
        // lifetime of 1 second yet.
        Assert.Equal((false, true, 15), (emitter.IsEmitting, emitter.IsPlaying, emitter.ParticleCount));
        StepSeconds(0.8f);
        // The last particle is born at 0.5 s and gone at 1.5 s, before the 1.6 s reached here.
        Assert.False(emitter.IsPlaying);

        emitter.SceneObject.SetActive(false);
        emitter.SceneObject.SetActive(true);
        Step();
        // Only the new burst counts, so neither old particles nor the old clock survived.
        Assert.Equal(5, emitter.ParticleCount);
    }

    [Fact]
    public void ParticlesEndOnCollidersAndReportWhere()
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, 3f);
        wall.Add<BoxCollider>();
        var emitter = Emitter(
            new()
            {
                Burst = 3,
                Spread = 0f,
                Speed = 10f,
                Lifetime = 5f,
            }
        );
        List<Vector3> points = [];
        emitter.CollisionMask = ~0;
        emitter.Collided += hit => points.Add(hit.Point);

        StepSeconds(0.5f);

        // The wall's near face is half a metre before its centre at z = 3. Without spread the
        // three particles share one path, and a single report is expected although all of them
        // end.
        Assert.Equal(2.5f, Assert.Single(points).Z, 0.01f);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void ATrailSpansItsLifetimeAndForgetsItsPathWhenReused()
    {
        // A width of zero keeps the ribbon from widening the bounds, which then show the path
        // alone.
        var trail = new SceneObject("Tracer").Add<TrailRenderer>(tracer =>
            (tracer.Lifetime, tracer.StartWidth) = (0.25f, 0f)
        );
        for (var i = 0; i < 60; i++)
        {
            trail.Transform.Position += Vector3.UnitZ;
            Step();
        }
        Assert.Equal(60f, trail.Bounds.Max.Z);
        // A quarter of a second covers 15 of the 60 steps of 1 m, so the tail is at 45, give or
        // take one step.
        Assert.Equal(45f, trail.Bounds.Min.Z, 1.01f);

        trail.SceneObject.SetActive(false);
        trail.Transform.Position = Vector3.Zero;
        trail.SceneObject.SetActive(true);
        Step();
        // Had the old path been kept, the jump back to the origin would stretch the bounds.
        Assert.Equal(Vector3.Zero, trail.Bounds.Size);
    }

    [Fact]
    public void ARateSetWhileLoopingTakesEffectAtOnce()
    {
        var emitter = Emitter(
            new()
            {
                Rate = 0f,
                Loop = true,
                Lifetime = 10f,
            }
        );
        StepSeconds(1f);
        Assert.Equal(0, emitter.ParticleCount);

        emitter.Rate = 30f;
        StepSeconds(1f);
        Assert.InRange(emitter.ParticleCount, 28, 32);

        emitter.Rate = 0f;
        StepSeconds(1f);
        // No new particles come, and with a lifetime of 10 seconds the earlier ones are still
        // there.
        Assert.InRange(emitter.ParticleCount, 28, 32);
    }

    private static ParticleEmitter Emitter(ParticleStyle style) =>
        new SceneObject("Effect").Add<ParticleEmitter>(emitter => emitter.Style = style);
}
