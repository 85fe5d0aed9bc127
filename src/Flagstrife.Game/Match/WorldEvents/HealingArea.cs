using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.FastMaths;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Match.WorldEvents;

/// <summary>
/// A circle of the map around its own position. Our rule: whoever stands in it heals a little each second, up to
/// full health; offline this device heals its players, online the match server heals everyone.
/// </summary>
public sealed class HealingArea : Script
{
    private static readonly SceneSlot<HealingArea> InstanceSlot = new();

    /// <summary>A point on the area's edge.</summary>
    [Authored]
    public Transform radiusTransform;

    /// <summary>False makes every point count as outside.</summary>
    [Authored]
    public bool isHealingFeatureEnable = true;

    public float radiusSquare;
    public Vector3 myStartingPos;

    private float _sinceHealing;

    /// <summary>The last one made.</summary>
    public static HealingArea? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    /// <summary>Inside on the ground plane, height ignored; the edge is outside.</summary>
    public bool AmIInSide(Vector3 position) =>
        isHealingFeatureEnable && FastImplementations.GetSqrMagnitude((position - myStartingPos).Flat) < radiusSquare;

    protected override void OnCreate()
    {
        Instance = this;
        myStartingPos = Transform.Position;
        radiusSquare = Vector3.DistanceSquared(myStartingPos, radiusTransform.Position);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnFrame()
    {
        if (GameModeManager.Instance.OrNull() is not { isOfflineCampaignMode: true })
            return;
        if ((_sinceHealing += Clock.Delta) < 1f)
            return;
        _sinceHealing -= 1f;
        foreach (var player in WorldEventBodies.MovedHere())
            if (AmIInSide(player.Transform.Position) && player.playerHealth.Health < 100f)
                player.playerHealth.SendPlayerHealthData(-WorldEventPlan.HealingPerSecond);
    }
}
