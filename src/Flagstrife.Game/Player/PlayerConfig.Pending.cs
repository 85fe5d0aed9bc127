/*
 * Holds a player's character builder and storage-bag permission, with clothing and death calls
 * whose bodies do nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance;

namespace Flagstrife.Game.Player;

[Pending]
public partial class PlayerConfig : Script
{
    public CharacterBuilder? characterBuilder;
    public bool AllowStoragebag { get; set; }

    public void GiveEquippedCloths() { }

    public void ReEnterClothsItemIdAfterWaitingTime() { }

    public void OnPlayerDead() { }
}
