using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Net.Poses;

/// <summary>
/// Moves the remote players that are registered with it in one pass a frame, in place of their own
/// <see cref="TransformSync"/> steps. The pass runs on the main thread, to which transforms belong.
/// </summary>
public sealed class PlayerTransformJobs : ComponentBase
{
    private readonly List<PlayerManager> _players = [];

    private static readonly SceneSlot<PlayerTransformJobs> InstanceSlot = new();

    public static PlayerTransformJobs? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    /// <summary>Refuses every player offline, and those who are driven here.</summary>
    public void RegisterPlayer(PlayerManager player)
    {
        var isDrivenHere = player.playerId.IsAI || player.playerId.IsLocalPlayer();
        if (!doNotuseLifeCycleMethods && !isDrivenHere && !_players.Contains(player))
            _players.Add(player);
    }

    public void UnregisterPlayer(PlayerManager player) => _players.Remove(player);

    protected override void OnCreate()
    {
        Instance = this;
        doNotuseLifeCycleMethods = GameModeManager.Instance.isOfflineCampaignMode;
    }

    protected override void OnFrame()
    {
        var job = new TransformLerpJob(Clock.Delta);
        foreach (var player in _players)
        {
            if (!player.Exists() || player.IsDriving)
                continue;
            var sync = player.eventRegister.transformSync;
            job.Execute(player.Transform, sync.targetPosition, sync.targetRotation);
        }
    }
}
