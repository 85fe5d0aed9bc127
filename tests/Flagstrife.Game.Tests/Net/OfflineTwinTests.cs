/*
 * Checks when a mediator drops the network parts that an object's template brought along. Spawn
 * builds a gadget with a view, a twin and its logic, and the logic creates its mediator in
 * OnCreate. Whether a GameModeManager exists beforehand, and what its offline flag says, decides
 * what is left.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Net;

/// <summary>An object whose template carries its twin, as a vehicle or a gadget does, in each way of playing.</summary>
public sealed class OfflineTwinTests : EngineTest
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_match_played_offline_strips_the_twin_and_view_that_the_template_carries(bool offline, bool keeps)
    {
        // The manager has to exist with its flag set before the gadget is spawned, since the
        // mediator is made during Spawn.
        var modes = new SceneObject(nameof(GameModeManager)).Add<GameModeManager>();
        modes.isOfflineCampaignMode = offline;

        var gadget = Spawn();

        Assert.Equal(keeps, gadget.Get<GadgetNet>() is not null);
        Assert.Equal(keeps, gadget.Get<NetworkView>() is not null);
        Assert.Equal(!keeps, gadget.Mediator.IsOffline);
        Assert.Equal(keeps, gadget.Mediator.Twin is not null);
    }

    [Fact]
    public void Outside_a_match_an_object_keeps_what_it_was_made_with()
    {
        var gadget = Spawn();
        Assert.NotNull(gadget.Get<GadgetNet>());
        Assert.NotNull(gadget.Mediator.Twin);
    }

    private static Gadget Spawn()
    {
        var owner = new SceneObject("Gadget");
        // The object stays inactive until the view, the twin and the logic are all on it, so the
        // mediator finds the complete set when activation comes.
        owner.SetActive(false);
        owner.Add<NetworkView>();
        owner.Add<GadgetNet>();
        var gadget = owner.Add<Gadget>();
        owner.SetActive(true);
        return gadget;
    }

    private interface IGadget;

    private sealed class Gadget : Script, IGadget
    {
        public GadgetMediator Mediator { get; private set; } = null!;

        protected override void OnCreate() => Mediator = new GadgetMediator(this);
    }

    /// <summary>
    /// It adds nothing of its own, so the stripping seen in these tests is the work of
    /// MediatorBase.
    /// </summary>
    private sealed class GadgetMediator(Gadget logic) : MediatorBase<Gadget, IGadget>(logic);

    private sealed class GadgetNet : NetworkScript, IGadget;
}
