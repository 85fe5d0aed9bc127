/*
 * Checks which hooks a component gets, in what order and when, as objects are activated,
 * destroyed, loaded with a scene or sent messages. Watch adds a Probe that writes its hooks to the
 * shared journal as "name.hook" and can react to them. Step runs a frame, and Expect compares the
 * journal with the hooks wanted and then empties it, so each Expect covers only what happened
 * since the one before.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Testing;

namespace Flagstrife.Engine.Tests.Scenes;

public sealed class LifeCycleTests : EngineTest
{
    private readonly Queue<string> _journal = [];

    [Fact]
    public void ActivationRunsHooksBeforeItReturnsAndStartWaitsForTheFrame()
    {
        var root = new SceneObject("a");
        root.SetActive(false);
        Watch(root);
        // This one is disabled but on an active object, so it gets create and none of enable,
        // start or frame.
        Watch(root.AddChild("b")).Enabled = false;
        Expect("");

        root.SetActive(true);
        Expect("a.create a.enable b.create");
        Step();
        Expect("a.start a.frame");
        root.SetActive(false);
        // A second activation enables again but repeats neither create nor start.
        root.SetActive(true);
        Step();
        Expect("a.disable a.enable a.frame");
    }

    [Theory]
    [InlineData("create", false, "a.create")]
    [InlineData("enable", false, "a.create a.enable a.disable")]
    [InlineData("create", true, "a.create a.destroy")]
    [InlineData("enable", true, "a.create a.enable a.disable a.destroy")]
    public void AnObjectMayEndItselfInsideItsOwnHook(string hook, bool destroy, string expected)
    {
        Watch(
            new SceneObject("a"),
            (probe, now) =>
            {
                // Destroying or deactivating within create leaves out enable and disable. From
                // within enable, disable still follows, and in no case do start or frame run.
                if (now == hook && destroy)
                    probe.SceneObject.DestroyNow();
                else if (now == hook)
                    probe.SceneObject.SetActive(false);
            }
        );
        Step();
        Expect(expected);
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndLeavesAPlainObject()
    {
        var probe = Watch(new SceneObject("a"));
        probe.SceneObject.Destroy();
        // The object lives on until the frame ends, so it still gets its start and frame hooks.
        Assert.True(probe.Exists());
        Step();
        Expect("a.create a.enable a.start a.frame a.disable a.destroy");
        Assert.False(probe.Exists());
        Assert.Equal(Vector3.Zero, probe.Transform.Position);
    }

    [Theory]
    [InlineData(false, false, "")]
    [InlineData(false, true, "a.destroy")]
    [InlineData(true, false, "a.create a.enable a.disable a.destroy")]
    [InlineData(true, true, "a.create a.enable a.disable a.destroy")]
    public void OnlyAComponentThatAsksIsToldOfItsDestructionWhenItWasNeverActiveAndNoneTwice(
        bool shown,
        bool alwaysTold,
        string expected
    )
    {
        // With shown false the target sits under an inactive pool and so never gets create.
        var pool = new SceneObject("pool");
        pool.SetActive(shown);
        var target = new SceneObject("a", pool.Transform);
        var probe = alwaysTold ? target.Add<AlwaysToldProbe>(probe => probe.journal = _journal) : Watch(target);

        // The component goes first, then the tree that held it.
        probe.DestroyNow();
        // The probe is already gone, so destroying its former tree must not write a second
        // a.destroy.
        pool.DestroyNow();
        Step();

        Expect(expected);
    }

    [Fact]
    public void ASceneIsWholeBeforeItsFirstHookAndKeptObjectsOutliveIt()
    {
        var kept = new SceneObject("kept");
        var lost = new SceneObject("lost");
        kept.KeepAcrossScenes();
        Scene.Register(
            "next",
            () =>
            {
                // At the first hook of a, the object made after it must already be found and
                // active, which shows that hooks wait until the whole scene is built.
                Watch(
                    new SceneObject("a"),
                    (_, _) => Assert.True(Scene.FindByName("early")!.ActiveInHierarchy || Scene.ActiveName != "next"),
                    once: true
                );
                new SceneObject("early").Add<EarlyProbe>(probe => probe.journal = _journal);
            }
        );
        Scene.Load("next");
        Step();
        // The early probe goes first in each phase because of its Order of -1, though it was added
        // last.
        Expect("early.create early.enable a.create a.enable early.start a.start early.frame a.frame");
        Assert.True(kept.Exists());
        Assert.False(lost.Exists());
    }

    [Fact]
    public void AFailingHookEndsOnlyItself()
    {
        // The reaction throws only in create; enable must still follow on the same component.
        Watch(new SceneObject("a"), (_, _) => throw new InvalidOperationException("boom"), once: true);
        ExpectError("Probe on a");
        Expect("a.create a.enable");
    }

    [Fact]
    public void MessagesReachInactiveComponentsAndChooseTheOverloadByArgument()
    {
        var target = new SceneObject("a");
        target.SetActive(false);
        var receiver = target.Add<Receiver>();
        target.Send("Hear", 2);
        // No overload takes a string, so the one without parameters is called. An unknown name
        // does nothing.
        target.Send("Hear", "text");
        target.Send("Unknown");
        Assert.Equal("int 2;none;", receiver.Heard);
    }

    private Probe Watch(SceneObject target, Action<Probe, string>? react = null, bool once = false) =>
        target.Add<Probe>(probe =>
        {
            probe.journal = _journal;
            probe.react = (self, hook) =>
            {
                // Cleared before the call, so a reaction that throws is not run again either.
                if (once)
                    self.react = null;
                react?.Invoke(self, hook);
            };
        });

    private void Expect(string hooks)
    {
        Assert.Equal(hooks, string.Join(' ', _journal));
        _journal.Clear();
    }

    private sealed class EarlyProbe : Probe
    {
        public override int Order => -1;
    }

    private sealed class AlwaysToldProbe : Probe
    {
        protected override bool IsAlwaysToldOfDestruction => true;
    }

    private sealed class Receiver : Script
    {
        public string Heard { get; private set; } = "";

        private void Hear() => Heard += "none;";

        private void Hear(int number) => Heard += $"int {number};";
    }
}
