/*
 * Checks delayed calls tied to a caller and a layer change spread over frames. The three forms of
 * delayed call differ in what cancels them: nothing, the caller being disabled, or its
 * destruction. Each call adds its name to a shared list, which shows what ran.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Core;

public sealed class DelayedActionTests : EngineTest
{
    private readonly Transform _caller;
    private readonly List<string> _ran = [];

    public DelayedActionTests() => _caller = new SceneObject("Caller").Transform;

    [Theory]
    [InlineData("nothing", "plain disable destroy")]
    [InlineData("deactivate", "plain destroy")]
    [InlineData("destroy", "plain")]
    public void EachFormSurvivesOnlyWhatItShould(string fate, string expected)
    {
        // All calls are due at 1 s. The caller's fate falls at 0.9 s, while they wait, and the
        // list is read at 1.1 s. Destroying a caller also disables it, so only the plain form is
        // left then. The cancelled one must never show up.
        _caller.InvokeAction(_ran.Add, "plain", 1f);
        _caller.InvokeActionCancelOnDisable(_ran.Add, "disable", 1f);
        _caller.InvokeActionCancelOnDestroy(_ran.Add, "destroy", 1f);
        _caller.CancelInvokeAction(_caller.InvokeAction(_ran.Add, "cancelled", 1f));
        StepSeconds(0.9f);
        Assert.Empty(_ran);

        _caller.SceneObject.SetActive(fate != "deactivate");
        if (fate == "destroy")
            _caller.SceneObject.Destroy();
        StepSeconds(0.2f);

        // Both sides are sorted, because the order among calls due at the same time is not
        // promised.
        Assert.Equal(expected.Split(' ').Order(), _ran.Order());
    }

    [Fact]
    public void NoDelayRunsInsideTheCallUnlessAlreadyCancelled()
    {
        _caller.SceneObject.SetActive(false);
        // No step follows, so whatever is in the list ran inside the call. The caller is inactive,
        // which already cancels the second form.
        _caller.InvokeActionCancelOnDestroy(_ran.Add, "destroy", 0f);
        _caller.InvokeActionCancelOnDisable(_ran.Add, "disable", 0f);
        Assert.Equal(["destroy"], _ran);
    }

    [Fact]
    public void LayersChangeALeafAFrameAndSpareTheExceptions()
    {
        var root = _caller.SceneObject;
        SceneObject first = root.AddChild("First"),
            head = root.AddChild("Head"),
            hat = head.AddChild("Hat");

        root.SetLayerAsync(GameLayers.Body, () => _ran.Add("done"), head.Id, 0);
        // Only the first leaf has changed when the call returns; the hat has to wait for a later
        // frame.
        Assert.Equal((GameLayers.Body, 0), (first.Layer, hat.Layer));

        StepUntil(() => _ran.Count > 0);
        // The exception covers the head alone and is not passed down, so the hat beneath it still
        // changes.
        Assert.Equal((0, GameLayers.Body), (head.Layer, hat.Layer));
    }
}
