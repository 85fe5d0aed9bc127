using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Player.Body;

/// <summary>Turns the tag of a collider that was hit into the number of its body zone.</summary>
public static class AccessoryInformation
{
    public const int Armour = 1;
    public const int Shield = 2;
    public const int Head = 3;
    public const int OrdinaryPart = 255;

    public static int GetAccesoryNo(string? detectedTag) =>
        detectedTag switch
        {
            GameTags.Armour => Armour,
            GameTags.Shield => Shield,
            GameTags.Head => Head,
            _ => OrdinaryPart,
        };

    /// <summary>Whether melee strikes and area damage count on a zone. Shots do not ask.</summary>
    public static bool IsDamageApplicable(int accessoryNo) => accessoryNo != Shield;
}
