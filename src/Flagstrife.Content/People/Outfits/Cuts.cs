/*
 * Maps each slot to the method that models it and to the bare slots that it replaces. Model runs
 * that method on a fresh Tailor for one sex and builds the mesh; Part wraps the mesh in a template
 * with a skeleton of its own. Add lets a caller put a slot's shape on a Tailor that it already
 * holds.
 */
using Flagstrife.Content.People.Tailoring;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Content.People.Outfits;

/// <summary>How each slot is modelled, and which bare slots it covers.</summary>
public static class Cuts
{
    public static readonly Cut[] Bare =
    [
        Cut.Head,
        Cut.Torso,
        Cut.Shoulders,
        Cut.Arms,
        Cut.Hands,
        Cut.Hips,
        Cut.Calves,
        Cut.Feet,
        Cut.Eyes,
    ];

    /// <summary>
    /// This and LowerBody must stay above Table, whose initialiser reads them: static fields are
    /// initialised in textual order.
    /// </summary>
    private static readonly Cut[] UpperBody = [Cut.Torso, Cut.Shoulders, Cut.Arms];
    private static readonly Cut[] LowerBody = [Cut.Hips, Cut.Calves];

    /// <summary>
    /// Covers lists only slots that the garment hides completely. A T-shirt covers the torso and
    /// shoulders but leaves the bare arms, and shorts leave the calves. Headwear and hair cover
    /// nothing. A new Cut needs a row here, or the lookups below throw.
    /// </summary>
    private static readonly Dictionary<Cut, (Action<Tailor> Model, Cut[] Covers)> Table = new()
    {
        [Cut.Head] = (Faces.Head, []),
        [Cut.Eyes] = (Faces.Eyes, []),
        [Cut.Torso] = (BareBody.Torso, []),
        [Cut.Shoulders] = (BareBody.Shoulders, []),
        [Cut.Arms] = (BareBody.Arms, []),
        [Cut.Hands] = (BareBody.Hands, []),
        [Cut.Hips] = (BareBody.Hips, []),
        [Cut.Calves] = (BareBody.Calves, []),
        [Cut.Feet] = (BareBody.Feet, []),
        [Cut.Gloves] = (Tops.Gloves, [Cut.Hands]),
        [Cut.Overall] = (Tops.Overall, [.. UpperBody, .. LowerBody]),
        [Cut.TankTop] = (Tops.TankTop, [Cut.Torso]),
        [Cut.TShirt] = (Tops.TShirt, [Cut.Torso, Cut.Shoulders]),
        [Cut.Shirt] = (Tops.Shirt, [Cut.Torso, Cut.Shoulders]),
        [Cut.Jacket] = (Tops.Jacket, UpperBody),
        [Cut.Hoodie] = (Tops.Hoodie, UpperBody),
        [Cut.Cargo] = (Legwear.Cargo, LowerBody),
        [Cut.Jeans] = (Legwear.Jeans, LowerBody),
        [Cut.Shorts] = (Legwear.Shorts, [Cut.Hips]),
        [Cut.Boots] = (Legwear.Boots, [Cut.Feet]),
        [Cut.Sneakers] = (Legwear.Sneakers, [Cut.Feet]),
        [Cut.Cap] = (Headwear.Cap, []),
        [Cut.Beanie] = (Headwear.Beanie, []),
        [Cut.BushHat] = (Headwear.BushHat, []),
        [Cut.Glasses] = (Headwear.Glasses, []),
        [Cut.Bandana] = (Headwear.Bandana, []),
        [Cut.GasMask] = (Headwear.GasMask, []),
        [Cut.Crop] = (Hairstyles.Crop, []),
        [Cut.Crest] = (Hairstyles.Crest, []),
        [Cut.Ponytail] = (Hairstyles.Ponytail, []),
        [Cut.Bob] = (Hairstyles.Bob, []),
    };

    /// <summary>
    /// Returns the table's own array, which Jacket and Hoodie share, so callers must not write to
    /// it.
    /// </summary>
    public static Cut[] CoveredBy(Cut cut) => Table[cut].Covers;

    public static void Add(Tailor tailor, Cut cut) => Table[cut].Model(tailor);

    public static Mesh Model(Cut cut, bool isMale)
    {
        var tailor = new Tailor(Figure.Of(isMale));
        Add(tailor, cut);
        return tailor.Build(cut.ToString());
    }

    /// <summary>The slot's part template, ready to be merged.</summary>
    public static Template Part(Cut cut, bool isMale) =>
        new(
            $"{(int)cut}",
            root =>
            {
                var rig = new HumanRig(root);
                // The rest pose is recorded before the skin is added, because C# evaluates the
                // receiver before the argument.
                rig.RecordRestPose().skinnedMeshRenderers.Add(rig.AddSkin(cut.ToString(), Model(cut, isMale)));
            }
        );
}
