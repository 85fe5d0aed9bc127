/*
 * Maps a cloth's category to its tab, its logged name and its title, each through a switch of its
 * own, so a new category needs an entry in all three. Left out, it gets tab -1, "Cloth_FullBody"
 * in the rent events and the title "Full Outfit". TabOf's results are positions in TabLabels, so
 * the two must keep the same order: Sneakers give 5, and entry 5 is "Cloth_Shoes". AnalyticsLabel
 * switches on the enum's numeric values rather than its names, so renumbering ClothCategory would
 * change what is logged without a compile error.
 */
using Flagstrife.Game.Appearance.Clothes;

namespace Flagstrife.Game.Ui.Store.Clothes;

/// <summary>The words that the clothes' panels show and log for each category.</summary>
public static class ClothNames
{
    /// <summary>The labels of the category tabs, by tab.</summary>
    public static readonly string[] TabLabels =
    [
        "Cloth_FullBody",
        "Cloth_Top",
        "Cloth_Bottom",
        "Cloth_Hat",
        "Cloth_Specs_Mask",
        "Cloth_Shoes",
        "Cloth_Hair",
    ];

    /// <summary>
    /// An index outside the list, such as the -1 that TabOf returns for a category without a tab,
    /// gives "Cloth" instead of throwing, because ElementAtOrDefault yields null there. Tab 3 gives
    /// "Cloth_Hat", and tab 7 is already past the end. ClothShelf logs this label when the player
    /// opens a tab.
    /// </summary>
    public static string TabLabel(int tab) => TabLabels.ElementAtOrDefault(tab) ?? "Cloth";

    /// <summary>The tab that lists a category, or -1 for one that the store does not sell.</summary>
    public static int TabOf(ClothCategory category) =>
        category switch
        {
            ClothCategory.FullBodyCloth => 0,
            ClothCategory.Hoodie
            or ClothCategory.Jacket
            or ClothCategory.CoverShirt
            or ClothCategory.OffShoulderTop
            or ClothCategory.Vest
            or ClothCategory.VNeckShirt
            or ClothCategory.FullShirt => 1,
            ClothCategory.JeanPant
            or ClothCategory.Skirt
            or ClothCategory.Shorts
            or ClothCategory.CapriPant
            or ClothCategory.Underwear => 2,
            ClothCategory.Cap or ClothCategory.FabricHat => 3,
            ClothCategory.GasMask or ClothCategory.ClothMask or ClothCategory.Mask or ClothCategory.SunGlass => 4,
            ClothCategory.LeatherShoes or ClothCategory.Sneakers => 5,
            ClothCategory.Hair => 6,
            _ => -1,
        };

    /// <summary>The parameter name under which the rent events log a cloth.</summary>
    public static string AnalyticsLabel(ClothCategory category) =>
        (int)category switch
        {
            2 or 3 or 4 or 8 or 17 or 19 => "Cloth_Specs_Mask",
            5 or 6 or 7 or 18 or 22 => "Cloth_Bottom",
            10 => "Cloth_Hat",
            11 or 12 or 13 or 14 or 20 or 21 => "Cloth_Top",
            15 or 16 => "Cloth_Shoes",
            31 => "Cloth_Hair",
            _ => "Cloth_FullBody",
        };

    /// <summary>A full-body cloth by its own name; any other by its category's.</summary>
    public static string Title(ClothData cloth) =>
        cloth.clothCategory switch
        {
            ClothCategory.FullBodyCloth => cloth.clothName,
            ClothCategory.GasMask => "Gas Mask",
            ClothCategory.ClothMask => "Cloth Mask",
            ClothCategory.Mask => "Mask",
            ClothCategory.JeanPant => "Jeans Pant",
            ClothCategory.Skirt => "Skirt",
            ClothCategory.Shorts => "Shorts",
            ClothCategory.Hoodie => "Hoodie",
            ClothCategory.Cap => "Cap",
            ClothCategory.Jacket => "Jacket",
            ClothCategory.CoverShirt => "Cover Shirt",
            ClothCategory.OffShoulderTop => "Off-Shoulder Top",
            ClothCategory.Vest => "Vest",
            ClothCategory.LeatherShoes => "Leather Shoes",
            ClothCategory.Sneakers => "Sneakers",
            ClothCategory.SunGlass => "Sunglass",
            ClothCategory.CapriPant => "Capri",
            ClothCategory.FabricHat => "Fabric Hat",
            ClothCategory.VNeckShirt => "V-Neck Shirt",
            ClothCategory.FullShirt => "Full Shirt",
            ClothCategory.Underwear => "Underwear",
            ClothCategory.Hair => "Hair",
            _ => "Full Outfit",
        };
}
