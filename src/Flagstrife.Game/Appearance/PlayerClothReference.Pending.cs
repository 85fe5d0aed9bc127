/*
 * Holds an active flag and a material prefix; its two methods change neither.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance;

[Pending]
public partial class PlayerClothReference : Script
{
    public bool isActive;
    public string materialPrefix = "";

    public void EnableCloth(bool enable) { }

    public void UnloadMaterial() { }
}
