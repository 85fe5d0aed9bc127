using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud.Aiming;

/// <summary>The swelling of a crosshair or scope at each shot.</summary>
internal static class ShotKick
{
    private const float Scale = 1.1f;
    private const float SettlePerFrame = 0.33f;

    public static void Kick(Transform sight) => sight.LocalScale = new Vector3(Scale);

    public static void Settle(Transform sight)
    {
        if (sight.LocalScale != Vector3.One)
            sight.LocalScale = Vector3.Lerp(sight.LocalScale, Vector3.One, SettlePerFrame);
    }
}
