/*
 * Holds the scripts through which a bot is steered, aimed and animated, and accepts a death call
 * without acting on it.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Spawning.Ai;

[Pending]
public partial class BaseScript : Script
{
    public NavmeshInterface navI;

    public void OnAIDied() { }

    public GunScript gunScript;
    public RotateToAimGunScript headLookScript;
    public AnimationScript animationScript;
    public CoverFinderScript coverFinderScript;
    public PlayerManager playerManager;
    public Vector3 vectorLast;
}
