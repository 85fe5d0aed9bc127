using System.Runtime.CompilerServices;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Player;
using Flagstrife.Game.Vehicles.Drones;

namespace Flagstrife.Playtests.Scenarios.Matches;

// Driving a toy car up to a bot, and blowing it up there by rifle fire, alike online alone and in a pair.
public abstract partial class MatchScenario
{
    /// <summary>Beyond the reach of the toy car's blast, and near enough to hit so small a car.</summary>
    private const float ToyCarShootingDistance = 36f;

    /// <summary>Drives the toy car by its keys until it stands within a few metres of the bot, and brakes.</summary>
    protected void DriveToyCarUpTo(ToyCarController toyCar, PlayerManager bot, Action? meanwhile = null)
    {
        Until(
            () => (toyCar.Transform.Position - bot.Transform.Position).Flat.Length() < 3f,
            limit: 25f,
            () =>
            {
                meanwhile?.Invoke();
                DriveToyCarTowards(toyCar, bot.Transform.Position);
            },
            what: "the toy car driven up to the bot"
        );
        Release(Key.W, Key.A, Key.D);
        Hold(Key.Space);
        Seconds(1.5f);
        Release(Key.Space);
    }

    /// <summary>
    /// Where to aim at the toy car, and where to stand to shoot it: beyond its blast, and to the side, so that a round
    /// that misses it flies wide of the bot beside it.
    /// </summary>
    protected static (Vector3 Aim, Vector3 Stand) ShotAtToyCar(ToyCarController toyCar, PlayerManager bot)
    {
        const float eyeHeight = 1.6f;
        var aim = toyCar.Transform.Position + Vector3.Up * 0.25f;
        var away = (aim - bot.Transform.Position).Flat;
        away = away.LengthSquared() < 0.01f ? Vector3.UnitZ : Vector3.Normalize(away);
        foreach (var degrees in (ReadOnlySpan<float>)[60f, -60f, 90f, -90f, 40f, -40f])
        {
            var way = Quaternion.Euler(0f, degrees, 0f) * away;
            var feet = Map.GroundBelow(aim + way * ToyCarShootingDistance + Vector3.Up * 60f);
            if ((feet - aim).Flat.Length() > ToyCarShootingDistance - 3f && Map.HasRoomAt(feet))
                if (Map.IsLineClear(feet + Vector3.Up * eyeHeight, aim + Vector3.Up * 0.1f + way * 0.6f))
                    return (aim, feet);
        }
        throw new InvalidOperationException("No clear shot at the toy car from outside its blast.");
    }

    /// <summary>
    /// Fires the rifle in hand at the point, aimed by the mouse and fed as it empties, until the condition holds. Gives
    /// the bot's health in the frame before, which no blast that the condition waits for has reached yet.
    /// </summary>
    protected float FireAtUntil(
        Vector3 aim,
        Func<bool> condition,
        float limit,
        PlayerManager bot,
        Action? meanwhile = null,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        var health = bot.playerHealth.Health;
        Hold(Key.MouseRight);
        Seconds(0.5f);
        Hold(Key.MouseLeft);
        Until(
            condition,
            limit,
            () =>
            {
                health = bot.playerHealth.Health;
                KeepRifleFed();
                SteerView(aim - Eye.Position);
                meanwhile?.Invoke();
            },
            what
        );
        return health;
    }

    /// <summary>Full throttle, and the wheel turned towards the point, for one frame.</summary>
    private void DriveToyCarTowards(ToyCarController toyCar, Vector3 point)
    {
        var way = (point - toyCar.Transform.Position).Flat;
        var side = Vector3.Cross(toyCar.Transform.Forward.Flat, way).Y;
        Release(Key.A, Key.D);
        if (MathF.Abs(side) > 0.15f * way.Length())
            Hold(side > 0f ? Key.D : Key.A);
        Hold(Key.W);
        Frames();
    }
}
