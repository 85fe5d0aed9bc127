/*
 * Numbers the ground kinds from 0 in order; inserting one shifts those after it.
 */
namespace Flagstrife.Maps.Land;

/// <summary>The terrain's layers.</summary>
public enum GroundKind : byte
{
    Grass,
    Meadow,
    ForestFloor,
    Sand,
    Rock,
    Snow,
    Dirt,
    Gravel,
    Paving,
    Asphalt,
    Wheat,
    Lupin,
}
