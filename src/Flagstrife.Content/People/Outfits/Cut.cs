using Flagstrife.Game.Appearance.Dressing;

namespace Flagstrife.Content.People.Outfits;

/// <summary>The slots of a body. Each is one shape, bare or worn, and its number names its part template. Whatever goes on the head comes last.</summary>
public enum Cut
{
    Head,
    Torso,
    Shoulders,
    Arms,
    Hands,
    Hips,
    Calves,
    Feet,
    Gloves,
    Overall,
    Eyes = BodySlots.FemaleEyeSlot,
    TankTop,
    TShirt,
    Shirt,
    Jacket,
    Hoodie,
    Cargo,
    Jeans,
    Shorts,
    Boots,
    Sneakers,
    Cap,
    Beanie,
    BushHat,
    Glasses,
    Bandana,
    GasMask,
    Crop,
    Crest,
    Ponytail,
    Bob,
}
