/*
 * Exposes a nullable static instance that callers can set, and a GamePlayEnded that does nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class GunPrefabManager : Script
{
    public static GunPrefabManager? Instance { get; set; }

    public void GamePlayEnded() { }
}
