/*
 * Keeps one GameCommonData for callers to share, with its life count.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Data;

[Pending]
public partial class GameCommonData
{
    public static GameCommonData Instance { get; } = new();

    public int classicModeLifeCount;
}
