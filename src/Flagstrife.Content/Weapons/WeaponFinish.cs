using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Weapons.Arsenal;

namespace Flagstrife.Content.Weapons;

/// <summary>A skin as the store sells it and as it looks.</summary>
public sealed record WeaponFinish : WeaponSkinParameter
{
    /// <summary>The colour of the furniture. Null keeps each weapon's own.</summary>
    public Color? color { get; init; }
    public float gloss { get; init; }

    public static List<WeaponFinish> ReadAll() =>
        [
            .. Catalogue
                .Read<List<WeaponFinish>>("weapons/skins.yaml")
                .Select((finish, id) => finish with { skinId = id }),
        ];
}
