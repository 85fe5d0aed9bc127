using Flagstrife.Content.Hud;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Game.Items;
using Flagstrife.Game.Items.Consumables;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Content.Items;

/// <summary>The HUD's keepers of what the local player carries. They show nothing themselves.</summary>
internal sealed class CarriedItemsWiring : UiKit
{
    public static void Add(HudParts parts)
    {
        var owner = Box().Named("CarriedItems").Mount(parts.Front);
        UiReferences.ItemsBagStore = owner.Attach<ItemsBagStore>();
        UiReferences.ExplosiveUsageManager = owner.Attach<ExplosiveUsageManager>();
    }
}
