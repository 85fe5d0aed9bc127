/*
 * Checks the shared machinery that the game rests on: single managers, pooled objects with a set
 * life, scene changes, fades and blinking. Most cases step to just before a moment and then just
 * past it, so that both too early and too late would fail. Each test builds its own objects and
 * shares nothing with the others but the engine's scene.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Pooling;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Core;

public sealed class FrameworkTests : EngineTest
{
    [Fact]
    public void TheFirstFrameClockOutlivesScenesAndAloneRaisesTheUpdate()
    {
        var first = new SceneObject("Clock").Add<UpdateManager>();
        var updates = 0;
        UpdateManager.RegisterMethods(() => updates++);
        Scene.Register("Next", () => new SceneObject("Second clock").Add<UpdateManager>());

        Scene.Load("Next");
        Step(5);

        Assert.Equal([first], Scene.FindAll<UpdateManager>());
        // Five steps give five updates. A second clock left running would raise the count to ten,
        // and a first one lost with its scene would leave it at zero.
        Assert.Equal(5, updates);
    }

    [Fact]
    public void ASecondInterfaceRootIsGoneAtOnce()
    {
        var first = new SceneObject("Interface").Add<GUIManager>();
        var second = new SceneObject("Second interface").Add<GUIManager>();

        // No step comes between, so the second root has to go while it is being added.
        Assert.False(second.SceneObject.Exists());
        Assert.Same(first, GUIManager.Instnace);
    }

    [Fact]
    public void ALazySingletonIsMadeOnceAndNotAgainAfterItsEnd()
    {
        var made = Lazy.Instance!;
        Assert.Same(made, Lazy.Instance);
        made.SceneObject.DestroyNow();
        // Null after the end matters while things are being torn down: a late caller must not
        // bring a new object to life.
        Assert.Null(Lazy.Instance);
    }

    [Fact]
    public void ATimedObjectReturnsWhenItsTimeIsUpOrItsParentIsHidden()
    {
        var pool = Pools.Define(Constants.BulletPoolName);
        var template = new Template("Shell", root => root.Add<TimedDespawn>().deparentWhileDespawning = true);
        var gun = new SceneObject("Gun");
        var loose = pool.Spawn(template);
        pool.Spawn(template, gun.Transform);
        pool.Spawn(template, gun.Transform);

        // At 3.9 s no life is over yet, so hiding the gun is what returns its two shells. They
        // must also leave the gun, whose list of children has to be empty. The loose one has no
        // parent to hide and goes by its time, before 4.1 s.
        StepSeconds(3.9f);
        gun.SetActive(false);
        Assert.Equal([loose], pool.Spawned);
        Assert.Empty(gun.Transform.Children);
        StepSeconds(0.2f);
        Assert.Empty(pool.Spawned);
    }

    [Fact]
    public void TheBridgeSceneHoldsTheTargetBackForTwoSeconds()
    {
        Scene.Register("MemoryProvider", () => { });
        Scene.Register("Target", () => { });
        // The empty bridge scene is loaded first and must still be active at 1.9 s; the target
        // follows by 2.3 s.
        Utility.LoadScene("Target", asyncLoad: true, useMemoryrovider: true);

        StepSeconds(1.9f);
        Assert.Equal("MemoryProvider", Scene.ActiveName);
        StepSeconds(0.4f);
        Assert.Equal("Target", Scene.ActiveName);
    }

    [Fact]
    public void AFadeReachesItsTargetBeforeItsEndAction()
    {
        var group = SceneObject.Create<RectTransform>("Panel").Add<CanvasGroup>();
        float? alphaAtEnd = null;
        // The alpha is copied inside the end action, so a last fade step that came after it would
        // show up as a value above 0. It stays null if the action never runs, which fails too.
        Utility.FadeOutUiGroup(group, 0.04f, onEnd: () => alphaAtEnd = group.Alpha);
        Step(4);
        Assert.Equal(0f, alphaAtEnd);
    }

    [Fact]
    public void BlinkingEndsAfterItsCountOrWithItsObject()
    {
        var text = SceneObject.Create<RectTransform>("Warning").Add<Text>();
        Routine.Run(Utility.BlinkText(text, 1f, blinks: 2));
        // Two blinks of 1 s last 2 s: the text is still on at 1.9 s and is left off by 2.3 s.
        StepSeconds(1.9f);
        Assert.True(text.SceneObject.ActiveSelf);
        StepSeconds(0.4f);
        Assert.False(text.SceneObject.ActiveSelf);

        // Without a count the blinking has no end of its own, so it must stop once its text is
        // destroyed at 3 s, or it would go on working on a dead object.
        var endless = Routine.Run(Utility.BlinkText(text, 1f));
        text.SceneObject.Destroy(3f);
        StepSeconds(3.2f);
        Assert.False(Routine.IsRunning(endless));
    }

    private sealed class Lazy : LazySingleton<Lazy>;
}
