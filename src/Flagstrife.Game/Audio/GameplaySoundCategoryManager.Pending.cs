/*
 * Declares the weapon sound holder with an Instance that is null and a load that does nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Audio;

[Pending]
public partial class GameplaySoundCategoryManager : Script
{
    public static GameplaySoundCategoryManager? Instance => null;

    public void LoadWeaponCategoryDataHolder(CommonDataType type) { }
}
