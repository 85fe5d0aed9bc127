/*
 * Holds one bot's equipment as lists of ids and names. The lists start empty rather than null, so
 * they can be filled or looped over at once.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Match.Spawning.Ai;

[Pending]
public partial class AiPlayerItemSet
{
    public List<int> primaryWeapons = [];
    public List<int> secondaryWeapons = [];
    public int nonLauncher = -1;
    public int aiItemSetId;
    public List<int> itemids = [];
    public List<int> cloths = [];
    public string storageBag = "";
    public string armour = "";
    public string helmet = "";
}
