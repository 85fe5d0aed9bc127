using Flagstrife.Content;
using Flagstrife.Game.Player.Body;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Player.Body;

/// <summary>What the player's tuning makes of a fall from a height, landing at the speed that gravity gives.</summary>
public sealed class FallDamageTests : EngineTest
{
    public FallDamageTests() => GameContent.Install();

    /// <summary>A quarry bench is 7 m high: running off one must not cost half the health, as it did.</summary>
    [Theory]
    [InlineData(1.6f, 0f)]
    [InlineData(7f, 0f)]
    [InlineData(8f, 53.7f)]
    [InlineData(28f, 100f)]
    public void AFallHurtsFromEightMetresAndKillsFromTwentyEight(float metres, float damage)
    {
        var tuning = PlayerCommonDataHolder.Instance.playerCommonData;
        var speed = -MathF.Sqrt(2f * tuning.gravity * metres);
        var dealt = speed <= tuning.fallDamageTimeThreshold ? MathF.Abs(speed) * tuning.fallDamage : 0f;
        Assert.Equal(damage, MathF.Min(dealt, 100f), 0.1f);
    }
}
