/*
 * Answers a request for a mode's maps with an empty list.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Data;

[Pending]
public partial class ModeWiseMapDataHolder
{
    public static ModeWiseMapDataHolder Instance { get; } = new();

    public List<int> GetMapIdsOfModeId(int modeId) => [];
}
