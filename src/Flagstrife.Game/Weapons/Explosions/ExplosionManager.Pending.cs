/*
 * Takes a prop's health, the list of used props and the restart call without acting on them, so no
 * state changes here.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Weapons.Explosions;

[Pending]
public partial class ExplosionManager : Script
{
    public static ExplosionManager? Instance { get; set; }

    public void SendExplosionHealth(int usedExplosionId, int health, int shooterId) { }

    public void OnGameRestart() { }

    public void ReceiveUsedExplosions(string ids) { }

    public void ReceiveExplosionHealth(int usedExplosionId, int health, int shooterId) { }
}
