using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.WorldEvents;

/// <summary>The players that the world events may move: those that this device runs, whose moves it reports.</summary>
internal static class WorldEventBodies
{
    private const float Gravity = 9.81f;
    private const float ThrowSeconds = 1.2f;

    public static IEnumerable<PlayerManager> MovedHere() =>
        GameManager.instance.OrNull() is { } hub
            ? hub.playerListWithId.Values.Where(player =>
                player.Exists() && player.IsAlive() && player.IsLocalOrBot && !player.isNetworkedAi
            )
            : [];

    public static IEnumerable<PlayerManager> Living() =>
        GameManager.instance.OrNull() is { } hub
            ? hub.playerListWithId.Values.Where(player => player.Exists() && player.IsAlive())
            : [];

    /// <summary>Carries a player along a throw for a moment; then his own gravity brings him down.</summary>
    public static void Throw(PlayerManager player, Vector3 velocity) =>
        Routine.RunWhileAlive(player.SceneObject, Flight(player, velocity));

    private static IEnumerator<Wait> Flight(PlayerManager player, Vector3 velocity)
    {
        for (var seconds = 0f; seconds < ThrowSeconds; seconds += Clock.Delta)
        {
            if (player.characterController is { Enabled: true } body)
                body.Move(velocity * Clock.Delta);
            velocity.Y -= Gravity * Clock.Delta;
            yield return Wait.Frames(1);
        }
    }
}
