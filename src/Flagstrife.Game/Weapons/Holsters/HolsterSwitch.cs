namespace Flagstrife.Game.Weapons.Holsters;

/// <summary>The short holster string, sent with every weapon change: the slots concerned, and which animations play.</summary>
public readonly record struct HolsterSwitch(
    int PrimaryPicked,
    int SecondaryPicked,
    int PrimaryInHand,
    int SecondaryInHand,
    bool PutAway,
    bool TakeOut
)
{
    private const int FieldCount = 6;

    /// <returns>Null for malformed text.</returns>
    public static HolsterSwitch? Parse(string? text)
    {
        if (text?.Split(',') is not { Length: >= FieldCount } fields)
            return null;
        Span<int> values = stackalloc int[FieldCount];
        for (var i = 0; i < FieldCount; i++)
        {
            if (!int.TryParse(fields[i], out values[i]))
                return null;
        }
        return new HolsterSwitch(values[0], values[1], values[2], values[3], values[4] == 1, values[5] == 1);
    }

    public override string ToString() =>
        $"{PrimaryPicked},{SecondaryPicked},{PrimaryInHand},{SecondaryInHand},{(PutAway ? 1 : 0)},{(TakeOut ? 1 : 0)}";
}
