/*
 * Satisfies ICommandUi with two empty bodies, so running or undoing this command changes nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class WeaponChangeAndExplosiveEnableCommand : ICommandUi
{
    public void Execute() { }

    public void UndoCommand() { }
}
