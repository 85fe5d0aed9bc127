namespace Flagstrife.Game.Data.Migrations;

/// <summary>What became of the items of the old item system.</summary>
internal static class RetiredItems
{
    private const int FirstReplacementCloth = 175;

    /// <summary>Cloths replaced by this one stay owned, though it is not free.</summary>
    private const int KeptReplacementCloth = 216;

    // csharpier-ignore-start
    /// <summary>The old cloth ids behind each replacement, counting up from <see cref="FirstReplacementCloth"/>.</summary>
    private static readonly int[][] ReplacedCloths =
    [
        /* 175 */ [217], [218], [219], [237], [238], [226], [227], [228], [229], [230], [271],
        /* 186 */ [272], [273], [278], [279], [280], [281], [282], [274], [275], [276], [277],
        /* 197 */ [175, 176, 177, 178, 179], [180, 181, 182, 183, 184], [185, 186, 187, 193, 194, 195],
        /* 200 */ [189, 190, 191, 192], [197, 198, 199, 200, 203, 204, 205, 206, 216],
        /* 202 */ [207, 208, 209, 211, 212, 213, 214, 215], [220, 223, 224, 225, 240, 242],
        /* 204 */ [231, 232, 233, 234, 235, 243], [244, 245, 246, 247, 248],
        /* 206 */ [249, 250, 251, 252, 253, 254, 255, 256], [257, 258, 259, 260, 261, 262],
        /* 208 */ [263, 264, 265, 266], [267, 268, 269, 270], [283, 284, 285, 286, 287],
        /* 211 */ [288, 289, 290, 291, 292, 293], [295], [294], [297], [296], [298, 299, 300],
        /* 217 */ [301, 302, 303, 304, 305], [306, 307, 308, 309, 310],
        /* 219 */ [311], [312], [313], [314], [315], [316], [317], [318], [319], [320], [321],
        /* 230 */ [322], [323], [324], [325], [326], [328], [327], [329], [330], [332], [331],
    ];

    /// <summary>The old premium weapon ids. A weapon's position is the id of the skin that it became.</summary>
    private static readonly int[] PremiumWeapons =
    [
        0, 1, 4, 7, 9, 10, 11, 16, 18, 26, 42, 44, 49, 52, 56, 61, 65, 71, 73, 75, 77, 83, 85, 88, 92,
        94, 109, 114, 118, 120, 20, 27, 28, 31, 32, 37, 40, 41, 101, 102, 51, 29, 36, 34, 35, 33, 103, 104, 119,
    ];
    // csharpier-ignore-end

    /// <summary>An owned cloth stays if its replacement is free; with no replacement, if it is free itself.</summary>
    public static bool IsClothKept(int clothId, Func<int, bool> isFree)
    {
        var index = Array.FindIndex(ReplacedCloths, oldIds => oldIds.Contains(clothId));
        if (index < 0)
            return isFree(clothId);

        var replacement = FirstReplacementCloth + index;
        return replacement == KeptReplacementCloth || isFree(replacement);
    }

    /// <summary>The skin id, or -1 for a weapon that was not premium.</summary>
    public static int SkinOfPremiumWeapon(int weaponId) => Array.IndexOf(PremiumWeapons, weaponId);
}
