/*
 * Turns a kind and a body into a named template whose callback creates the PlayerParts on the new
 * root and runs the wiring steps over them. The steps communicate through the parts and their hub.
 */
using Flagstrife.Content.Bots;
using Flagstrife.Content.Cameras;
using Flagstrife.Content.Charts;
using Flagstrife.Content.Hud;
using Flagstrife.Content.People.Animation;
using Flagstrife.Content.Skydiving;
using Flagstrife.Content.Streaming;
using Flagstrife.Content.Weapons;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Content.Players;

/// <summary>The six avatars: a human, a bot and a network bot of each body.</summary>
public static class PlayerTemplates
{
    /// <summary>
    /// The name joins kind and body: Bot with isMale false gives "BotFemale".
    /// </summary>
    public static Template Create(PlayerKind kind, bool isMale) =>
        new($"{kind}{(isMale ? "Male" : "Female")}", root => Build(new PlayerParts(root, kind, isMale)));

    public static void Build(PlayerParts parts)
    {
        // Must stay first: MovementWiring and HealthWiring dereference hub fields that are null
        // until this has run.
        HubWiring.Add(parts);
        CameraWiring.Add(parts);
        SkydivingWiring.Add(parts);
        MovementWiring.Add(parts);
        BodyAnimation.AddToPlayer(parts.Rig, parts.Hub);
        HealthWiring.Add(parts);
        ChartWiring.Add(parts);
        BotWiring.Add(parts);
        AppearanceWiring.Add(parts);
        ShadowWiring.Add(parts);
        HighlightWiring.Add(parts);
        WeaponWiring.Add(parts);
        SightsWiring.Add(parts);
        VisibilityWiring.Add(parts);
    }
}
