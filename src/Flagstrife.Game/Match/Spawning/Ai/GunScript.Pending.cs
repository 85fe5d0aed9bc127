/*
 * Declares a Reloading with an empty body and two fields, under the Pending attribute.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Spawning.Ai;

[Pending]
public partial class GunScript : Script
{
    public void Reloading(float seconds) { }

    public BaseScript myAIBaseScript;
    public AnimationScript animationScript;
}
