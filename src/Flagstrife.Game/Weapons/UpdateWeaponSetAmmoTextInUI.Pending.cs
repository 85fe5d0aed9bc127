/*
 * Executing this command does nothing and so changes no state.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class UpdateWeaponSetAmmoTextInUI : ICommand
{
    public void Execute() { }
}
