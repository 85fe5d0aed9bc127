/*
 * Plays a three-segment arrow animation on simulated time and reads which segment objects are
 * active as a string of ones and zeros, first through a full cycle and then after the holder is
 * hidden and shown again.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Tutorial.Screens;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Tutorial;

public sealed class TutorialArrowTests : EngineTest
{
    [Fact]
    public void The_arrow_lights_its_segments_in_turn_and_starts_again_when_shown_again()
    {
        var holder = new SceneObject("Arrow");
        holder.SetActive(false);
        var images = Enumerable
            .Range(0, 3)
            .Select(i => SceneObject.Create<RectTransform>($"Segment{i}", holder.Transform).Add<Image>())
            .ToList();
        var arrow = holder.Add<TutorialArrowAnimation>(added =>
            (added.images, added.animationStartTime, added.animationIntervel) = (images, 0.3f, 0.5f)
        );
        holder.SetActive(true);
        string Lit() => string.Concat(images.Select(image => image.SceneObject.ActiveSelf ? "1" : "0"));

        // With a 0.3 s start and a 0.5 s interval, the samples at 0.35, 0.85, 1.35 and 1.85 s each
        // fall 0.05 s past a change.
        StepSeconds(0.35f);
        Assert.Equal("100", Lit());
        StepSeconds(0.5f);
        Assert.Equal("010", Lit());
        StepSeconds(0.5f);
        Assert.Equal("001", Lit());
        StepSeconds(0.5f);
        Assert.Equal("100", Lit());
        // Moves on to the second segment, so the check after the restart can tell a fresh start
        // from a mere continuation.
        StepSeconds(0.5f);

        holder.SetActive(false);
        holder.SetActive(true);
        StepSeconds(0.35f);
        Assert.Equal((0, "100"), (arrow.Lit, Lit()));
    }
}
