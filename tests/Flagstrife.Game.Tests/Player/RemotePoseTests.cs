using Flagstrife.Content.Players;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Net.Poses;
using Flagstrife.Game.Player;
using Flagstrife.Game.Tests.Weapons;
using Flagstrife.Protocol.Replication;

namespace Flagstrife.Game.Tests.Player;

/// <summary>How a player driven elsewhere follows the samples that arrive for him.</summary>
public sealed class RemotePoseTests : ArmedPlayerTest
{
    private readonly PlayerManager _remote;
    private readonly TransformSync _sync;

    public RemotePoseTests()
    {
        _remote = Spawn(PlayerKind.Human);
        _remote.isNetworkedAi = true;
        _sync = _remote.eventRegister.transformSync;
        _sync.Enabled = true;
        Step();
    }

    /// <summary>A run or a dive is eased toward; a respawn or a warp is shown where it lands.</summary>
    [Theory]
    [InlineData(3f, false)]
    [InlineData(60f, false)]
    [InlineData(99f, false)]
    [InlineData(101f, true)]
    [InlineData(500f, true)]
    public void A_sample_far_off_is_taken_at_once_and_a_near_one_is_eased_toward(float metres, bool atOnce)
    {
        var start = _remote.Transform.Position;
        var there = start + new Vector3(0.6f, 0f, 0.8f) * metres;

        Receive(there);
        Step();
        var left = Vector3.Distance(_remote.Transform.Position, there);
        if (atOnce)
            Assert.True(left < 0.01f, $"{left} m short of a jump of {metres} m");
        else
            Assert.InRange(left, metres * 0.5f, metres * 0.99f);

        StepSeconds(2f);
        Assert.True(Vector3.Distance(_remote.Transform.Position, there) < 0.05f);
    }

    /// <summary>The jump is measured from where the avatar stands, not from the last sample.</summary>
    [Fact]
    public void Samples_that_walk_away_in_small_steps_are_eased_all_the_way()
    {
        var start = _remote.Transform.Position;
        var steps = new List<float>();
        for (var sample = 1; sample <= 40; sample++)
        {
            var before = _remote.Transform.Position;
            Receive(start + Vector3.Forward * (sample * 4f));
            StepSeconds(0.1f);
            steps.Add(Vector3.Distance(before, _remote.Transform.Position));
        }
        Assert.True(steps.Max() < 10f, $"a step of {steps.Max()} m");
    }

    /// <summary>A respawn near the place of death is shown where it lands, not as a glide from the body.</summary>
    [Fact]
    public void A_placement_is_taken_at_once_however_near()
    {
        var there = _remote.Transform.Position + new Vector3(30f, 0f, 40f);

        _sync.ReceivePlacement(Sample(there, yaw: 90f));
        Step();
        Assert.True(Vector3.Distance(_remote.Transform.Position, there) < 0.01f);
        Assert.InRange(_remote.Transform.Angles.Y, 89.5f, 90.5f);

        Receive(there);
        StepSeconds(0.5f);
        Assert.True(Vector3.Distance(_remote.Transform.Position, there) < 0.01f);
    }

    private static PlayerDataToSend Sample(Vector3 pos, float yaw = 0f) =>
        new(pos, Vector3.Forward, new Vector3(0f, yaw, 0f), 0f, true, 0f, 0f, 0f, 0f, 0f);

    private void Receive(Vector3 pos) =>
        _sync.ReceiveTransformSyncData(
            new PlayerDataToSend(pos, Vector3.Forward, Vector3.Zero, 0f, true, 0f, 0f, 0f, 0f, 0f)
        );
}
