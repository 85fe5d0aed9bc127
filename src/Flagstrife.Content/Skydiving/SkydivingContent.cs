/*
 * Registers everything a jump loads by name: the canopy template, the cloud emitter, the pack, the
 * glider trails and the canopy skins. The registrations hold callbacks, so templates and skin
 * materials are made on request, not during Install.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Player.Skydiving;

namespace Flagstrife.Content.Skydiving;

/// <summary>Registers the canopy, its skins and the clouds of the free fall.</summary>
public static class SkydivingContent
{
    public static void Install()
    {
        Resources.Register("Parachute/PlayerParachute", () => new Template("PlayerParachute", CanopyModel.Build));
        Resources.Register(PrefabManager.LandingParticlePath, () => new Template("Clouds", BuildClouds));
        ParachutePack.Install();
        GliderTrails.Install();
        // Each pass of foreach has its own id, so every callback keeps the skin it was registered
        // for.
        foreach (var id in CanopySkins.Ids)
            Resources.Register(ParachuteController.SkinPath + id, () => CanopySkins.Make(id));
    }

    /// <summary>Wisps that stream up past the camera, which carries the emitter.</summary>
    private static void BuildClouds(SceneObject root)
    {
        var haze = new Color(1f, 1f, 1f, 0.14f);
        // White like the haze, so that only the alpha changes as a wisp fades in and out.
        var clear = new Color(1f, 1f, 1f, 0f);
        root.Add<ParticleEmitter>(clouds =>
        {
            clouds.PlayOnEnable = true;
            // At 22 wisps a second living 0.5 to 0.8 seconds, some 11 to 18 are in view at once.
            // Raising Rate or Lifetime thickens the haze in proportion.
            clouds.Style = new ParticleStyle
            {
                Loop = true,
                Rate = 22f,
                Box = new Vector3(26f, 10f, 22f),
                Spread = 4f,
                Lifetime = (0.5f, 0.8f),
                Speed = (22f, 32f),
                Size = (3f, 7f),
                Colors = ColorRamp.Through(clear, haze, clear),
                FollowEmitter = true,
            };
        });
    }
}
