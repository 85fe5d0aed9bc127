/*
 * Checks the animator by stepping a small model and reading back bone positions and recorded
 * calls. Each test adds layers or clips to the shared two-bone model, starts a player on it,
 * advances time and compares poses. Clip events, state behaviours and the IK callback all meet in
 * one recorder script on the model, whose list shows what ran and in which order.
 */
using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Testing;

namespace Flagstrife.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    private readonly SceneObject _model = new("Model");
    private readonly Transform _arm;
    private readonly Transform _leg;
    private readonly Recorder _recorder;
    /// <summary>
    /// Declares the parameters that the tests set by name: one trigger, and two floats that start
    /// at 0.
    /// </summary>
    private readonly AnimatorController _controller = new AnimatorController("Test")
        .Triggers("go")
        .Floats(0f, "x", "y");

    public AnimatorTests()
    {
        // The object names matter: clips and the layer mask address these bones as "Arm" and
        // "Leg".
        _arm = new SceneObject("Arm", _model.Transform).Transform;
        _leg = new SceneObject("Leg", _model.Transform).Transform;
        _recorder = _model.Add<Recorder>();
    }

    [Fact]
    public void EventsFireOncePerPassEvenWhenUnseen()
    {
        // Event positions are fractions of the clip: the 1 on the half-second clip falls at 0.5 s,
        // which is why it is expected before the loop's second 0.
        var loop = new ClipBuilder("loop", 1f, loops: true).Event(0f, nameof(Recorder.Mark), 0).Build();
        var once = new ClipBuilder("once", 0.5f).Event(1f, nameof(Recorder.Mark), 1).Build();
        _controller.AddLayer("A").Add("Loop", loop);
        _controller.AddLayer("B").Add("Once", once);
        // Reports the model as out of view, where events must still fire.
        Start().IsSeen = () => false;

        StepSeconds(2.5f);

        // In 2.5 s the loop starts a pass at 0, 1 and 2 s, giving three 0s, and the clip that does
        // not loop adds its single 1.
        Assert.Equal(["0", "1", "0", "0"], _recorder.Calls);
    }

    [Fact]
    public void ATriggerReachesEveryLayerOnceAndBehavioursBracketTheFades()
    {
        foreach (var name in new[] { "A", "B" })
        {
            var layer = _controller.AddLayer(name);
            var idle = layer.Add("Idle", Holding(0f));
            // Act is entered on "go" with a 0.2 s fade and leads back to Idle with another, so
            // both ends of the behaviour are exercised in each layer.
            layer.Restart(
                layer.Add("Act", Holding(1f)).Then(idle, 0.2f).With(() => new Reporter()),
                0.2f,
                When.Is("go")
            );
        }
        var animator = Start();

        animator.SetTrigger("go");
        StepSeconds(0.1f);
        // Halfway through the 0.2 s fade, Idle is still the current state and Act the next.
        // Looking at layer 1 shows that layer 0 did not use up the trigger.
        Assert.Equal(Animator.Hash("B.Idle"), animator.GetCurrentState(1).FullPathHash);
        Assert.Equal(Animator.Hash("B.Act"), animator.GetNextState(1).FullPathHash);
        Assert.InRange(_leg.LocalPosition.X, 0.4f, 0.9f);

        StepSeconds(2f);
        // One enter and one exit for each layer also shows that the trigger did not start Act a
        // second time.
        Assert.Equal(["enter 0", "enter 1", "exit 0", "exit 1"], _recorder.Calls);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(0f, -0.3f, 2f)]
    [InlineData(-1f, 0f, 3f)]
    public void MaskedLayersOverrideABlendTree(float x, float y, float leg)
    {
        // The clips belong to y up, x up, y down and x down, in that order. (1, 1) lies midway
        // between the first two and gives 0.5, while (0, -0.3) gives a full 2, so direction counts
        // here and length does not.
        _controller
            .AddLayer("Base")
            .Add("Move", new DirectionalBlend("x", "y", Holding(0f), Holding(1f), Holding(2f), Holding(3f)));
        // The values of y stay below the first threshold of 5, so this blend holds at 10. At
        // weight 0.5 the arm is the mean of both layers, for example (0.5 + 10) / 2 = 5.25; the
        // leg is outside the mask and keeps the base value.
        _controller.AddLayer("Arms", ["Arm"]).Add("Hold", new LinearBlend("y", (5f, Holding(10f)), (6f, Holding(20f))));
        var animator = Start();
        animator.SetFloat("x", x);
        animator.SetFloat("y", y);
        animator.SetLayerWeight(1, 0.5f);

        Step();

        Assert.Equal(leg, _leg.LocalPosition.X, 0.001f);
        Assert.Equal((leg + 10f) / 2f, _arm.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void AnOverrideChangesOnlyItsOwnInstanceAndOnlyAfterARebind()
    {
        _controller.AddLayer("Base").Add("Idle", Holding(1f));
        var shared = new AnimatorOverrideController(_controller);
        var (animator, own) = (Start(), shared.Copy());
        animator.Controller = own;
        Step();

        // The key is the name of the clip being replaced and stays so, although the new clip is
        // called "hold 7".
        own["hold 1"] = Holding(7f);
        Step();
        animator.Rebind();
        Step();

        Assert.Equal(7f, _arm.LocalPosition.X);
        // Writing to the copy must leave the controller it was copied from with the first clip.
        Assert.Equal("hold 1", shared["hold 1"]!.Name);
    }

    [Fact]
    public void AHandReachesItsGoalWithTheElbowTowardTheHint()
    {
        var forearm = new SceneObject(nameof(HumanBone.LeftForearm), _arm).Transform;
        var hand = new SceneObject(nameof(HumanBone.LeftHand), forearm).Transform;
        // Two bones of 0.3 reach 0.6, but the goal is only 0.4 away, so the elbow has to bend. It
        // then stands sqrt(0.3² - 0.2²), about 0.22, off the line to the goal, which is where the
        // -0.2 bound below comes from.
        forearm.LocalPosition = hand.LocalPosition = new Vector3(0f, -0.3f, 0f);
        _controller.AddLayer("Base");
        var animator = Start();
        var goal = new Vector3(0f, 0f, 0.4f);
        // The goal and hint are given from inside the IK callback, which runs during the step.
        _recorder.Ik = () =>
        {
            animator.SetHandGoal(BodySide.Left, goal, Quaternion.Identity);
            animator.SetElbowHint(BodySide.Left, -Vector3.Right);
        };

        Step();

        Assert.True(Vector3.Distance(goal, hand.Position) < 0.002f);
        Assert.True(forearm.Position.X < -0.2f);
    }

    [Fact]
    public void AClipPlayerEndsOnItsLastPoseAndCanBeScrubbed()
    {
        var slide = new ClipBuilder("slide", 1f).Position("Arm", (0f, Vector3.Zero), (1f, Vector3.One)).Build();
        var player = _model.Add<ClipPlayer>(added => added.Clips.Add(slide));
        Assert.False(player.Play("unknown"));

        // At double speed the one-second clip lasts 0.5 s, so it still plays after 0.4 s and has
        // ended after 0.6 s.
        player["slide"]!.Speed = 2f;
        player.Play("slide");
        StepSeconds(0.4f);
        Assert.True(player.IsPlaying);
        StepSeconds(0.2f);
        Assert.False(player.IsPlaying);
        Assert.Equal(Vector3.One, _arm.LocalPosition);

        // Setting the time alone moves nothing that is checked here; Sample writes the pose,
        // though the player has stopped.
        player["slide"]!.Time = 0.5f;
        player.Sample();
        Assert.Equal(0.5f, _arm.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void ASpringBoneTrailsAndSettles()
    {
        var tip = new SceneObject("Tip", _arm).Transform;
        tip.LocalPosition = new Vector3(0f, -0.3f, 0f);
        _arm.SceneObject.Add<SpringBone>();
        // A step before the move lets the bone settle in its first pose, so that the jump of 0.1
        // is what it trails behind.
        Step();

        _model.Transform.Position = new Vector3(0.1f, 0f, 0f);
        Step();
        Assert.True(tip.Position.X < 0.05f);
        StepSeconds(3f);
        Assert.Equal(0.1f, tip.Position.X, 0.002f);
    }

    /// <summary>
    /// A single key makes the pose constant, so a blended position tells the weights directly. Both
    /// bones get the same x, which lets a masked bone be compared with an unmasked one.
    /// </summary>
    private static AnimationClip Holding(float x) =>
        new ClipBuilder($"hold {x}", 1f)
            .Position("Arm", (0f, new(x, 0f, 0f)))
            .Position("Leg", (0f, new(x, 0f, 0f)))
            .Build();

    /// <summary>
    /// Called after the test has added its layers, so the animator begins with the finished
    /// controller.
    /// </summary>
    private Animator Start() => _model.Add<Animator>(animator => animator.Controller = _controller);

    /// <summary>
    /// Mark is found by its name from the clip events, so its name and its int parameter must fit
    /// what the clips pass.
    /// </summary>
    private sealed class Recorder : Script
    {
        public List<string> Calls { get; } = [];
        public Action? Ik { get; set; }

        public void Mark(int number) => Calls.Add($"{number}");

        protected override void OnAnimatorIk() => Ik?.Invoke();
    }

    /// <summary>
    /// Finds the recorder through the animator, which works because both sit on the same model.
    /// </summary>
    private sealed class Reporter : StateBehaviour
    {
        protected internal override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) =>
            animator.Require<Recorder>().Calls.Add($"enter {layer}");

        protected internal override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) =>
            animator.Require<Recorder>().Calls.Add($"exit {layer}");
    }
}
