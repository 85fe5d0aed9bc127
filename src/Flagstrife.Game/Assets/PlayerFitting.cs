/*
 * Refits a player template for one of four combinations of online or offline, person or bot.
 * ApplyTo first strips the scripts that fittings manage, then attaches the bot set, then either
 * the network set or a PlayerInitializer, and last tells each participant whether it is a bot.
 * Because it strips first, the same template can be fitted repeatedly.
 */
using Flagstrife.Engine.Navigation;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Net;
using Flagstrife.Game.Net.Players;
using Flagstrife.Game.Net.Poses;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Setup;

namespace Flagstrife.Game.Assets;

/// <summary>The scripts that a player template needs for one way of being played: twins, a bot's brain, or neither.</summary>
internal sealed record PlayerFitting(bool IsOnline, bool IsBot)
{
    public static readonly PlayerFitting OfflinePlayer = new(IsOnline: false, IsBot: false);
    public static readonly PlayerFitting OnlinePlayer = new(IsOnline: true, IsBot: false);
    public static readonly PlayerFitting OfflineBot = new(IsOnline: false, IsBot: true);
    public static readonly PlayerFitting OnlineBot = new(IsOnline: true, IsBot: true);

    /// <summary>
    /// Must stay above Removable, which spreads it: static fields initialise in textual order, so
    /// below it this would still be null.
    /// </summary>
    private static readonly Type[] OnlineScripts =
    [
        typeof(NetworkView),
        typeof(PlayerManagerNet),
        typeof(TransformSyncNet),
        typeof(BasicLauncherShooterNet),
        typeof(WeaponManagerNet),
        typeof(PlayerHealthNet),
        typeof(PlayerIdNet),
        typeof(PlayerConfigNet),
        typeof(GamePlayEventSyncNet),
    ];

    /// <summary>
    /// A script that a fitting attaches has to be listed here too, or refitting would leave the old
    /// one beside the new.
    /// </summary>
    private static readonly Type[] Removable =
    [
        .. OnlineScripts,
        typeof(PlayerInitializer),
        typeof(NavMeshAgent),
        typeof(BaseScript),
        typeof(AnimationScript),
        typeof(RotateToAimGunScript),
        typeof(GunScript),
        typeof(CoverFinderScript),
        typeof(HealthScript),
        typeof(TemperDraw),
    ];

    /// <summary>Replaces whatever an earlier fitting left on the template.</summary>
    public void ApplyTo(PlayerManager player)
    {
        var root = player.SceneObject;
        // Works on a snapshot, as destroying changes the component list. Types are compared
        // exactly, so a subclass of a listed type stays.
        foreach (var component in root.Components.ToArray().Where(part => Removable.Contains(part.GetType())))
            component.DestroyNow();

        if (IsBot)
            AttachBotScripts(player);
        if (IsOnline)
            AttachOnlineScripts(root);
        else
            root.Add<PlayerInitializer>().player = player;

        // Runs after attaching, so participants added just now are marked as well.
        foreach (var participant in root.GetAll<IPlayerParticipant>())
            participant.IsAI = IsBot;
    }

    private static void AttachOnlineScripts(SceneObject root)
    {
        foreach (var type in OnlineScripts)
            root.Add(type);
    }

    private static void AttachBotScripts(PlayerManager player)
    {
        var root = player.SceneObject;
        player.collisionDetectorCollider.Layer = GameLayers.Body;
        // The agent is added disabled, so something else has to enable it before the bot can
        // navigate.
        root.Add<NavMeshAgent>(agent => agent.Enabled = false);
        var brain = root.Add<BaseScript>();
        var aim = root.Add<RotateToAimGunScript>();
        var cover = root.Add<CoverFinderScript>();
        var gun = root.Add<GunScript>();
        var animation = root.Add<AnimationScript>();

        // Expected on the template already, since fittings neither add nor remove it. Its links
        // are therefore overwritten at each bot fitting.
        var target = root.Require<TargetScript>();
        target.myAIBaseScript = brain;
        target.eyeTransform = player.eyeTransform;

        // The scripts refer to one another, so all are added before any are linked. A new script
        // in this group needs its links set here.
        brain.gunScript = gun;
        brain.headLookScript = aim;
        brain.animationScript = animation;
        brain.coverFinderScript = cover;
        brain.playerManager = player;

        gun.myAIBaseScript = brain;
        gun.animationScript = animation;

        animation.myBaseScript = brain;
        animation.rotateGunScript = aim;
        animation.myAIBodyTransform = player.Transform;
        animation.gunScript = gun;
        animation.animator = player.Animation.animator;

        root.Add<HealthScript>();
        // Comes after the wiring; when Load returns null the scripts keep their own values.
        BotTuning.Load()?.ApplyTo(brain, gun, target);
    }
}
