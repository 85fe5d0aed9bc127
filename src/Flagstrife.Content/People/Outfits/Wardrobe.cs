/*
 * Holds the clothes catalogue read from a YAML file and turns it into the tables that the game
 * looks up: store data, ids by category and the body slots that each cloth fills or hides. One
 * shared instance is loaded on first use, and its public fields are the data itself, so a change
 * to them is seen by all users. Names tie the parts together: a garment's cuts name fabrics, and
 * its offer names an entry in the offers. Each table is built anew on every call.
 */
using Flagstrife.Content.People.Tailoring;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Appearance.Dressing;

namespace Flagstrife.Content.People.Outfits;

/// <summary>The clothes catalogue as it is written, from which the game's four cloth tables are derived.</summary>
public sealed class Wardrobe
{
    /// <summary>
    /// The file is read once, even if several threads ask first. If reading fails, the same
    /// exception is thrown again on each later access.
    /// </summary>
    private static readonly Lazy<Wardrobe> Loaded = new(() => Catalogue.Read<Wardrobe>("cosmetics/clothes.yaml"));

    /// <summary>
    /// Keyed by the names used as values in a garment's cuts. The names of the bare body's
    /// materials must be here too, as SkinOf looks one up.
    /// </summary>
    public Dictionary<string, Fabric> fabrics = [];

    /// <summary>Categories of which only one cloth can be worn, for each body.</summary>
    public List<List<ClothCategory>> maleRivals = [],
        femaleRivals = [];

    /// <summary>What everyone wears under the rest. The bare body comes first.</summary>
    public List<int> maleDefaults = [],
        femaleDefaults = [];

    public Dictionary<string, ClothData> offers = [];
    public List<Garment> male = [],
        female = [];
    public List<MaleFemaleToCrate> loot = [];

    public static Wardrobe Shared => Loaded.Value;

    /// <summary>
    /// Hands out the live list, unlike DefaultsOf, which copies.
    /// </summary>
    public List<Garment> Of(bool isMale) => isMale ? male : female;

    /// <summary>
    /// The spread makes a new list, so a caller can add to the result without changing what
    /// everyone wears.
    /// </summary>
    public List<int> DefaultsOf(bool isMale) => [.. isMale ? maleDefaults : femaleDefaults];

    /// <summary>
    /// Skin colour is not stored by itself; it is the colour of the fabric on the bare torso. A
    /// missing fabric throws.
    /// </summary>
    public Color SkinOf(bool isMale) => fabrics[BodySlots.BareMaterial((int)Cut.Torso, isMale)].Color;

    public ClothsDataHolder ToClothData() =>
        new() { clothDatas = [.. male.Select(row => DataOf(row, true)), .. female.Select(row => DataOf(row, false))] };

    public PlayerClothTypeWiseId ToCategories() =>
        new()
        {
            maleCategoryWiseIds = CategoriesOf(male, maleRivals),
            femaleCategoryWiseIds = CategoriesOf(female, femaleRivals),
        };

    public PlayerClothTypeIndexMap ToSlots() =>
        new()
        {
            maleClothTypeToIndexMaps = male.ConvertAll(row => SlotsOf(row, true)),
            femaleClothTypeToIndexMaps = female.ConvertAll(row => SlotsOf(row, false)),
        };

    /// <summary>
    /// The "with" copies the offer's entry before filling in the garment's own values, so several
    /// garments can share one offer. An offer name that is not in the table throws. Only a garment
    /// with a bush hat among its cuts rules out a helmet.
    /// </summary>
    private ClothData DataOf(Garment row, bool isMale) =>
        (row.offer is null ? new ClothData() : offers[row.offer]) with
        {
            clothId = row.id,
            clothName = row.name,
            clothCategory = row.category,
            isMaleCloth = isMale,
            canAllowHelmet = !row.cuts.ContainsKey(Cut.BushHat),
        };

    /// <summary>
    /// Goes through every value of the enum, not just those in use, so a category without garments
    /// still gets an entry with an empty id list.
    /// </summary>
    private static List<ClothCategoryWiseId> CategoriesOf(List<Garment> rows, List<List<ClothCategory>> rivals)
    {
        return
        [
            .. Enum.GetValues<ClothCategory>()
                .Select(category => new ClothCategoryWiseId(
                    category,
                    [.. rows.Where(row => row.category == category).Select(row => row.id)],
                    Replaced(category)
                )),
        ];

        // Lists the categories that must come off when one is put on. A full-body cloth clears all
        // but None and Body. Others clear the first rival group that contains them, themselves
        // included: with a group of A and B, wearing A clears both. Without a group only the
        // category itself is cleared. The group is returned as the catalogue's own list, not a
        // copy.
        List<ClothCategory> Replaced(ClothCategory category) =>
            category switch
            {
                ClothCategory.None or ClothCategory.Body => [],
                ClothCategory.FullBodyCloth =>
                [
                    .. Enum.GetValues<ClothCategory>().Except([ClothCategory.None, ClothCategory.Body]),
                ],
                _ => rivals.Find(group => group.Contains(category)) ?? [category],
            };
    }

    /// <summary>
    /// The body fills each bare cut with its skin material and hides nothing. Other garments fill a
    /// slot per cut with the named fabric and also list the slots that those cuts cover. Slots are
    /// the numeric values of Cut, the same numbers under which PeopleContent registers the parts.
    /// </summary>
    private static ClothTypeToIndexMap SlotsOf(Garment row, bool isMale) =>
        row.category == ClothCategory.Body
            ? new(
                row.id,
                [.. Cuts.Bare.Select(cut => new EnableClothIndex((int)cut, BodySlots.BareMaterial((int)cut, isMale)))],
                []
            )
            : new(
                row.id,
                [.. row.cuts.Select(cut => new EnableClothIndex((int)cut.Key, cut.Value))],
                [.. row.cuts.Keys.SelectMany(Cuts.CoveredBy).Select(cut => (int)cut)]
            );

    public sealed class Garment
    {
        /// <summary>
        /// Looked up within one body's list, and also part of the icon's resource name.
        /// </summary>
        public int id;
        public string name = "";
        public ClothCategory category;

        /// <summary>The fabric of each of its cuts. The first is the one that its icon shows.</summary>
        public Dictionary<Cut, string> cuts = [];

        /// <summary>Its terms in the store; none for a cloth that is not offered.</summary>
        public string? offer;
    }
}
