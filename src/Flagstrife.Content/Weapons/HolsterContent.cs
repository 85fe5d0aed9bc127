using Flagstrife.Engine.Assets;
using Flagstrife.Game.Weapons.Holsters;

namespace Flagstrife.Content.Weapons;

/// <summary>Where carried weapons hang on the body.</summary>
public static class HolsterContent
{
    public static void Install() =>
        Resources.Register(nameof(HolsterDataHolder), () => Catalogue.Read<HolsterDataHolder>("holsters.yaml"));
}
