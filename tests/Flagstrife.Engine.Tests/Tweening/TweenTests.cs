/*
 * Checks tweens by stepping the engine and reading the tweened value or the list of completions.
 * The cases cover delay, looping, cancellation, a callback that throws and real time under a
 * stopped clock, and the last one samples the ease curves directly, without any tween.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Tweening;
using Flagstrife.Testing;

namespace Flagstrife.Engine.Tests.Tweening;

public sealed class TweenTests : EngineTest
{
    private readonly Transform _target;

    public TweenTests() => _target = new SceneObject("Target").Transform;

    [Fact]
    public void ADelayedTweenStartsFromWhereTheValueIsByThenAndEndsExactly()
    {
        var endedAt = new List<float>();
        Tweens.MoveLocalX(_target, 4f, 1f).After(1f).OnComplete(() => endedAt.Add(_target.LocalPosition.X));
        StepSeconds(0.5f);
        // Moved during the delay, the target gives the tween its start: from 2 to 4, the middle at
        // 1.5 s is 3. Y is changed too, to show that a tween of X leaves it alone.
        _target.LocalPosition = new Vector3(2f, 7f, 0f);

        StepSeconds(1f);
        Assert.Equal(3f, _target.LocalPosition.X, 0.05f);
        StepSeconds(1f);
        Assert.Equal([4f], endedAt);
        Assert.Equal(7f, _target.LocalPosition.Y);
    }

    [Fact]
    public void APingPongLoopGoesThereAndBack()
    {
        var tween = Tweens.Scale(_target, new Vector3(3f), 1f).PingPong(2);
        // Each leg lasts 1 s and the count is of round trips, so two of them take 4 s and the far
        // end is reached again at 3 s.
        StepSeconds(3f);
        Assert.Equal(3f, _target.LocalScale.X, 0.05f);
        StepSeconds(1.1f);
        Assert.Equal(Vector3.One, _target.LocalScale);
        Assert.False(tween.IsRunning);
    }

    [Fact]
    public void CancelledTweensNeverComplete()
    {
        var completed = new List<string>();
        Tween Begin(SceneObject owner) =>
            Tweens.Value(owner, 0f, 1f, 0.5f, _ => { }).OnComplete(() => completed.Add(owner.Name));
        SceneObject byId = new("id"),
            byObject = new("object"),
            destroyed = new("destroyed"),
            hidden = new("hidden");

        Tweens.Cancel(Begin(byId).Id);
        Begin(byObject);
        Begin(destroyed);
        Begin(hidden);
        Tweens.Cancel(byObject);
        destroyed.Destroy();
        hidden.SetActive(false);
        StepSeconds(1f);

        // Hiding an object does not cancel its tween, unlike destroying it or cancelling by id or
        // by object.
        Assert.Equal(["hidden"], completed);
    }

    [Fact]
    public void AFailingTweenEndsAloneAndRealTimeIgnoresAPause()
    {
        Clock.Scale = 0f;
        Tweens.Value(null, 0f, 1f, 1f, _ => throw new InvalidOperationException("broken"));
        Tweens.MoveLocalY(_target, 1f, 0.2f).InRealTime();
        // With the scale at zero only the real-time tween can move on, so it must finish despite
        // the other one's exception.
        StepSeconds(0.3f);

        ExpectError("broken");
        Assert.Equal(1f, _target.LocalPosition.Y);
    }

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // A step of 0.001 may change the result by less than 0.05, which allows steep curves
            // but no break.
            for (var i = 0; i < 1000; i++)
                Assert.True(
                    MathF.Abs(ease.Apply((i + 1) / 1000f) - ease.Apply(i / 1000f)) < 0.05f,
                    $"{ease} jumps at {i}"
                );
        }
        Assert.Equal(0.75f, Ease.OutQuad.Apply(0.5f));
        Assert.True(Ease.OutBack.Apply(0.6f) > 1f);
    }
}
