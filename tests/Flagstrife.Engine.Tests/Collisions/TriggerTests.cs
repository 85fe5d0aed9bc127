using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Tests.Collisions;

public class TriggerTests : PhysicsTest
{
    private readonly SphereCollider _zone;
    private readonly Witness _witness;

    public TriggerTests()
    {
        _zone = Place<SphereCollider>(Vector3.Zero, c => (c.Radius, c.IsTrigger) = (2, true));
        _witness = _zone.SceneObject.Add<Witness>();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BothSidesHearOfAVisit(bool asCharacter)
    {
        Floor();
        var visitor = new SceneObject("Visitor");
        visitor.Transform.Position = new(10, 0, 0);
        var own = visitor.Add<Witness>();
        if (asCharacter)
        {
            visitor.Add<CharacterController>();
        }
        else
        {
            new SceneObject("Limb", visitor.Transform).Add<BoxCollider>();
            visitor.Add<Rigidbody>(body => body.IsKinematic = true);
        }

        foreach (var x in new[] { 10f, 1f, 0f, 10f })
        {
            visitor.Transform.Position = new(x, 0, 0);
            Step(6);
        }

        Assert.Equal(["enter", "exit"], _witness.Heard);
        Assert.Equal(["enter", "exit"], own.Heard);
        Assert.InRange(_witness.Stays, 8, 10);
    }

    [Fact]
    public void ATriggerSwitchedOnFindsWhatStandsInIt()
    {
        _zone.Enabled = false;
        Place<CharacterController>(Vector3.Zero);
        for (var i = 0; i < 2; i++)
        {
            Step(5);
            _zone.Enabled = true;
            Step(5);
            _zone.Enabled = false;
        }

        Assert.Equal(["enter", "enter"], _witness.Heard);
    }

    [Fact]
    public void TheLayerMatrixDecides()
    {
        Physics.IgnoreLayerCollision(0, 9);
        var visitor = Place<CharacterController>(Vector3.Zero).SceneObject;
        visitor.Layer = 9;
        Step(5);
        Assert.Empty(_witness.Heard);

        visitor.Layer = 10;
        Step(5);
        Assert.Equal(["enter"], _witness.Heard);
    }
}
