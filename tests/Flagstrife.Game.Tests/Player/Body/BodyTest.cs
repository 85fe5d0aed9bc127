/*
 * Gives body tests an avatar made from the real player template but cut down to the scripts they
 * need. Spawn builds it under an inactive parent, fills in the hub by hand, destroys the other
 * scripts and only then lets it go active. OfflineRules takes the place of the match's strategies,
 * so damage and healing sent out by the body come straight back to its PlayerHealth.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Flagstrife.Content.Players;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Net.Rejoining;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Player.Body.Outfits;
using Flagstrife.Game.Tests.Data;

namespace Flagstrife.Game.Tests.Player.Body;

/// <summary>Spawns real avatars on which only the body's own scripts run, under the offline rules.</summary>
public abstract class BodyTest : SavedGameTest
{
    protected BodyTest()
    {
        GameLayers.Define();
        (GameManager.gameState, GameManager.canDamage) = (GameState.Playing, true);
    }

    protected PlayerManager Spawn(PlayerKind kind = PlayerKind.Human)
    {
        // Under an inactive parent the avatar stays inactive while its hub is still incomplete.
        var shelf = new SceneObject("Shelf");
        shelf.SetActive(false);
        var root = PlayerTemplates.Create(kind, isMale: true).Spawn(shelf.Transform);
        var hub = root.Require<PlayerManager>();
        hub.IsAI = hub.playerHealth.IsAI = hub.playerId.IsAI = kind == PlayerKind.Bot;
        hub.commonData = PlayerCommonDataHolder.Instance.playerCommonData;
        hub.damageHandler = new PlayerDamageHandler(hub);
        hub.gameModePlayerManager = OfflineRules.For<IGameModePlayerManager>(hub);
        hub.playerDataPlayerManager = OfflineRules.For<IPlayerDataPlayerManager>(hub);
        hub.playerUiManager = null;
        CreateVehicleHandlers(hub);
        foreach (var script in root.GetAllInChildren<Script>(includeInactive: true))
        {
            // The match is by prefix, so scripts in namespaces nested below PlayerHealth's stay
            // too. PlayerConfig goes wherever it lives.
            if (
                script is PlayerConfig
                || !script.GetType().Namespace!.StartsWith(typeof(PlayerHealth).Namespace!, StringComparison.Ordinal)
            )
                script.Destroy();
        }
        // The step comes between the destruction and the release from the shelf, so the unwanted
        // scripts are gone before the avatar goes active.
        Step();
        root.Transform.SetParent(null);
        StepSeconds(0.2f);
        return hub;
    }

    /// <summary>
    /// Binds by name to a non-public method of PlayerManager, so renaming it there breaks this only
    /// at run time.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method)]
    private static extern void CreateVehicleHandlers(PlayerManager hub);

    /// <summary>Stands in for a strategy: it hands damage and healing back, and ignores the rest.</summary>
    public class OfflineRules : DispatchProxy
    {
        private PlayerHealth _health = null!;

        public static T For<T>(PlayerManager hub)
            where T : class
        {
            // The proxy both implements T and derives from OfflineRules, which the compiler cannot
            // see, hence the cast through object.
            var proxy = Create<T, OfflineRules>();
            ((OfflineRules)(object)proxy)._health = hub.playerHealth;
            return proxy;
        }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            // One handler serves both interfaces and goes by the method's name alone. The first
            // argument must stay the damage or the health value, or the cast throws.
            if (targetMethod?.Name == nameof(IGameModePlayerManager.TakeDamageAction))
                _health.TakeDamageAction((DamageParameters)args![0]!);
            else if (targetMethod?.Name == nameof(IPlayerDataPlayerManager.SendHealth))
                _health.Mediator.SendPlayerHealthData((float)args![0]!);
            return null;
        }
    }
}
