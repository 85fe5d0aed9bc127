/*
 * Hands the shared part loading a menu character's own CharacterBuilder, and answers OnUnchanged
 * with OnBodyReady, the call that a finished merge otherwise makes.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Dressing;
using Flagstrife.Game.Appearance.Merging;

namespace Flagstrife.Game.Appearance.Menu;

/// <summary>Loads the merged slots of a menu character.</summary>
public sealed class UiClothSimulation : BodyPartLoader
{
    [Authored]
    public PlayerBodyReference playerBodyReference;

    protected override CharacterBuilder Builder => playerBodyReference.characterBuilder;

    protected override void OnUnchanged() => playerBodyReference.OnBodyReady();
}
