/*
 * Tests when trigger hooks are called, for characters and for kinematic bodies. The constructor
 * sets up a spherical trigger at the origin with a Witness on it before each test; a test that
 * brings its own trigger switches this one off. Visitors are put in place by writing their
 * transform or by Move, and the engine has to step before the hooks are heard.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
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
            // The box sits on a child while the body and the witness are on the parent, so the
            // hooks have to reach the body's object as well.
            new SceneObject("Limb", visitor.Transform).Add<BoxCollider>();
            visitor.Add<Rigidbody>(body => body.IsKinematic = true);
        }

        // The visitor is inside at x = 1 and x = 0, for twelve steps in all. Moving between the
        // two must not count as leaving and coming back.
        foreach (var x in new[] { 10f, 1f, 0f, 10f })
        {
            visitor.Transform.Position = new(x, 0, 0);
            Step(6);
        }

        // The floor also reaches into the zone, but it is not reported: only the visitor's events
        // are in the list.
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

        // The character stands still throughout, so each switching on must find it anew. Switching
        // the zone off brings no "exit".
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

        // Changing the layer of a character that already stands in the zone is enough to bring the
        // "enter"; it need not move.
        visitor.Layer = 10;
        Step(5);
        Assert.Equal(["enter"], _witness.Heard);
    }

    [Fact]
    public void AZoneOnAParkedBodyMeetsThePlayersThatItComesTo()
    {
        // Keeps the shared zone out of this test, which listens only to the detector on the car.
        _zone.Enabled = false;
        Floor();
        var car = new SceneObject("Car");
        car.Transform.Position = new(20, 1.2f, 0);
        var detector = car.AddChild("Detector");
        // The detector spans x from 18 to 22 and y from 0.2 to 2.2, so it stays clear of the floor
        // and the walker starts outside it.
        detector.Add<BoxCollider>(box => (box.Size, box.IsTrigger) = (new(4, 2, 6), true));
        var heard = detector.Add<Witness>();
        car.Add<Rigidbody>(body => body.IsKinematic = true);
        var walker = Place<CharacterController>(new(10, 0.05f, 0));
        var stander = Place<CharacterController>(new(0, 0.05f, 30));

        for (var i = 0; i < 60; i++)
        {
            walker.Move(Vector3.Right * 10 * FrameSeconds);
            Step();
        }

        Assert.Equal(["enter"], heard.Heard);
        Assert.InRange(heard.Stays, 5, 60);
        walker.Move(Vector3.Left * 15);
        Step(2);
        Assert.Equal(["enter", "exit"], heard.Heard);

        // Here the trigger comes to a character that does not move, the reverse of the walker's
        // visit.
        car.Transform.Position = new(0, 1.2f, 30);
        Step(2);
        detector.SetActive(false);
        Step(2);
        detector.SetActive(true);
        Step(2);
        // Switching the detector off adds no "exit", so the last two entries are the car's arrival
        // and the switching on again.
        Assert.Equal(["enter", "exit", "enter", "enter"], heard.Heard);
    }
}
