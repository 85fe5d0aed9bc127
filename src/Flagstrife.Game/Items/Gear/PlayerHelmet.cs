using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Dressing;
using Flagstrife.Game.Data.Catalogues.Gear;

namespace Flagstrife.Game.Items.Gear;

public sealed class PlayerHelmet : WornGear
{
    /// <summary>By helmet id.</summary>
    [Authored]
    public List<PlayerItemLoader> helmetItemLoaders = [];

    /// <summary>-1 for none.</summary>
    public int currentHelmetId => WornId;

    protected override List<PlayerItemLoader> Loaders => helmetItemLoaders;

    public int GetCurrentHelmetId() => WornId;

    /// <summary>The health counts for the local player only. An id that no helmet has is ignored.</summary>
    public void SetHelmet(int id, float health)
    {
        if (HelmetDataHolder.Instance.GetHelmetDataIndexOf(id) < 0)
            return;
        DisableAllHelmet();
        PutOn(id, None, GearMaterials.Helmet(id, IsMale), player.playerConfig.AllowHelmet);
        if (player.IsLocalPlayer())
            player.playerHealth.SetHelmetHealthOnPickupDrop(health);
    }

    public void DisableAllHelmet() => TakeOff();

    protected override void OnStart() => player.playerConfig.helmetAllowedChanged += ShowIfAllowed;
}
