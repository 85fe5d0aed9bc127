using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Weapons.Firearms.Mechanical.Parts;

/// <summary>Lets go of a magazine's holder before its gun is put away.</summary>
public sealed class GunClipHandler : Script
{
    [Authored]
    public Transform gunClipContainer;

    public void OnPreDisable() => gunClipContainer.SetParent(null);
}
