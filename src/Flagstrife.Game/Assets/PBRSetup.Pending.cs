/*
 * Keeps a settable Instance and accepts fog values without using them.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets;

[Pending]
public partial class PBRSetup : Script
{
    public static PBRSetup? Instance { get; set; }

    public void SetUpFog(float height, float start) { }
}
