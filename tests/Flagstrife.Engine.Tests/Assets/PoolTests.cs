/*
 * Checks a pool that hands out instances of a template and takes them back for reuse. Each test
 * spawns from one named pool, returns instances in orderly or careless ways, and checks which
 * object the next spawn gives. A probe script on the template records creation and enabling, which
 * tells a new life from a new instance.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Testing;

namespace Flagstrife.Engine.Tests.Assets;

public sealed class PoolTests : EngineTest
{
    private readonly Pool _pool;
    private readonly Template _shell = new("Shell", root => root.Add<Probe>());

    public PoolTests() => _pool = Pools.Define("Shells");

    [Fact]
    public void AnInstanceIsCreatedOnceAndEnabledAtItsPoseInEachLife()
    {
        var first = _pool.Spawn(_shell, Vector3.UnitX, Quaternion.Identity);
        // Spoils the scale to show that the next spawn resets it.
        first.Transform.LocalScale = Vector3.Zero;
        _pool.Despawn(first);
        var second = _pool.Spawn(_shell, new Vector3(2f, 0f, 0f), Quaternion.Identity);

        Assert.Same(first, second);
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
        // The numbers are the x position seen inside each hook, so the pose must be set before the
        // hooks run; a second "create" would mean a second instance.
        Assert.Equal(["create 1", "enable 1", "enable 2"], second.Require<Probe>().Hooks);
    }

    [Fact]
    public void CarelessReturnsNeverHandOneInstanceOutTwice()
    {
        var shell = _pool.Spawn(_shell);
        shell.Transform.SetParent(new SceneObject("Elsewhere").Transform);
        var stranger = new SceneObject("Stranger");

        // The shell is returned twice, first through a pool that did not spawn it, and must still
        // be handed out only once.
        Pools.Define("Other").Despawn(shell);
        _pool.Despawn(shell);
        _pool.Despawn(stranger);

        // A foreign object is switched off but does not join the spares.
        Assert.False(stranger.ActiveSelf);
        Assert.Same(shell, _pool.Spawn(_shell));
        Assert.Null(shell.Transform.Parent);
        Assert.DoesNotContain(_pool.Spawn(_shell), new[] { shell, stranger });
    }

    [Fact]
    public void SparesDestroyedWithTheirParentAreSkipped()
    {
        var parent = new SceneObject("List");
        // The returned spare stays under its list and so dies with it; the next spawn must pass
        // over the dead spare and make a live instance.
        _pool.Despawn(_pool.Spawn(_shell, parent.Transform));
        parent.DestroyNow();

        Assert.True(_pool.Spawn(_shell).ActiveInHierarchy);
        Assert.Single(_pool.Spawned);
    }

    [Fact]
    public void AReusedRowGoesToTheEndOfItsList()
    {
        var list = new SceneObject("List").Transform;
        var top = _pool.Spawn(_shell, list);
        _pool.Spawn(_shell, list);
        _pool.Despawn(top);

        // The other row is still active at the front, so the reused one must move from index 0 to
        // 1.
        Assert.Equal(1, _pool.Spawn(_shell, list).Transform.SiblingIndex);
    }

    [Fact]
    public void PreloadingIsSpreadOverFramesAndForgottenWithTheScene()
    {
        // Ten instances over twenty frames is one every second frame: five after ten frames, or
        // six if the first frame already makes one.
        _pool.Preload(_shell, count: 10, frames: 20);
        Step(10);
        Assert.InRange(Scene.FindAll<Probe>(includeInactive: true).Length, 5, 6);
        Step(10);
        _pool.Spawn(_shell);
        // The spawn took a preloaded spare, so the total stays at ten.
        Assert.Equal(10, Scene.FindAll<Probe>(includeInactive: true).Length);

        Scene.Register("Next", () => { });
        Scene.Load("Next");
        Step(2);
        Assert.False(_pool.Holds(_shell));
    }

    private sealed class Probe : Script
    {
        public List<string> Hooks { get; } = [];

        protected override void OnCreate() => Hooks.Add($"create {Transform.Position.X}");

        protected override void OnEnable() => Hooks.Add($"enable {Transform.Position.X}");
    }
}
