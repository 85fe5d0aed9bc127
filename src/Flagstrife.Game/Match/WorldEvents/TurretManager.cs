using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.WorldEvents;

/// <summary>The scene's turrets, and the blast that a wrecked one leaves.</summary>
public sealed class TurretManager : Script
{
    private static readonly SceneSlot<TurretManager> InstanceSlot = new();

    [Authored]
    public Template? explosion;

    [Authored]
    public List<Turret> turrets = [];

    public static TurretManager? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    /// <summary>Every turret tells its present health.</summary>
    public void SendAllTurretStatusInNetwork()
    {
        foreach (var turret in turrets)
            turret.SendHealthOnStart();
    }

    protected override void OnCreate() => Instance = this;
}
