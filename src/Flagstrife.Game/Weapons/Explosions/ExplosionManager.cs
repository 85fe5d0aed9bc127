using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Weapons.Explosions;

/// <summary>Numbers a map's explosive props and keeps them in step on every client.</summary>
public sealed class ExplosionManager : Script
{
    /// <summary>A prop's place here is its id on the wire.</summary>
    [Authored]
    public List<ExplosionHealth> explosionItems = [];

    [Authored]
    public Template explosion;

    /// <summary>In the order in which they blew up.</summary>
    public readonly List<ExplosionHealth> usedExplosion = [];

    private static readonly SceneSlot<ExplosionManager> InstanceSlot = new();

    public static ExplosionManager? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    public ExplosionManagerMediator Mediator => field ??= new ExplosionManagerMediator(this);

    public void SendExplosionHealth(int usedExplosionId, int health, int shooterId) =>
        Mediator.SendExplosionHealth(usedExplosionId, health, shooterId);

    public void ReceiveExplosionHealth(int usedExplosionId, int health, int shooterId) =>
        explosionItems.ElementAtOrDefault(usedExplosionId)?.ReceiveHealth(health, shooterId);

    /// <summary>"Send the ids of those blown up", for players who join late.</summary>
    public void FutiGayelaIdMokalo() => SendUsedExplosions(string.Join(',', usedExplosion.Select(prop => prop.id)));

    public void SendUsedExplosions(string ids) => Mediator.Twin?.SendUsedExplosions(ids);

    public void ReceiveUsedExplosions(string ids)
    {
        foreach (var part in ids.Split(','))
        {
            if (int.TryParse(part, out var id))
                explosionItems.ElementAtOrDefault(id)?.HuFutiGayeloChu();
        }
    }

    /// <summary>"I blew up": records the prop, once.</summary>
    public void HuFutiyo(ExplosionHealth prop)
    {
        if (!usedExplosion.Contains(prop))
            usedExplosion.Add(prop);
    }

    public void OnGameRestart()
    {
        explosionItems.ForEach(prop => prop.OnGameRestart());
        usedExplosion.Clear();
    }

    protected override void OnCreate()
    {
        Instance ??= this;
        for (var i = 0; i < explosionItems.Count; i++)
            explosionItems[i].id = i;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
