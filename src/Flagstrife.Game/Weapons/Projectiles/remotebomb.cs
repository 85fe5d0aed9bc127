using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Ui.Hud.Minimap;

namespace Flagstrife.Game.Weapons.Projectiles;

/// <summary>A placed bomb that is set off on command.</summary>
public sealed class remotebomb : Warhead
{
    private const float NearSeconds = 1f;

    /// <summary>Seconds from the command to the blast.</summary>
    [Authored]
    public float waitdetonate = 0.8f;

    [Authored]
    public bl_MiniMapItem? miniMapItem;

    private float _nearUntil = float.NegativeInfinity;

    /// <summary>A body has been in its trigger within the last second.</summary>
    public bool effectStarted => Clock.Time <= _nearUntil;

    public void detonate() => Routine.RunWhileAlive(SceneObject, explode(waitdetonate));

    public IEnumerator<Wait> explode(float waittime)
    {
        yield return Wait.Seconds(waittime);
        _nearUntil = float.NegativeInfinity;
        Burst(Constants.BulletPoolName, Transform.Rotation);
    }

    /// <summary>Each placing shows the icon again: the last one's end hid it.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        miniMapItem?.ShowItem();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.SceneObject.Layer == GameLayers.Body)
            _nearUntil = Clock.Time + NearSeconds;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        miniMapItem?.HideItem();
    }
}
