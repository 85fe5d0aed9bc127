using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Weapons.Firearms;

/// <summary>Throws a gun's spent shells out. Only a gun with authority has any.</summary>
public sealed class ShellEjector : Script
{
    /// <summary>The position of the ejection port in a first-person model's references.</summary>
    public const int PortPart = 1;

    [Authored]
    public WeaponBase gun;

    [Authored]
    public Template shell;

    /// <summary>A third-person object has its own; a first-person one takes its model's.</summary>
    [Authored]
    public Transform? shellPos;

    /// <summary>Made once: a gun throws a shell at every shot.</summary>
    private Action? _throwOne;

    /// <param name="delay">Seconds.</param>
    public void ejectshell(float delay, int count = 1)
    {
        if (gun.HasAuthorityToUse && count == 1)
            this.InvokeActionCancelOnDisable(_throwOne ??= () => Throw(1), delay);
        else if (gun.HasAuthorityToUse)
            this.InvokeActionCancelOnDisable(Throw, count, delay);
    }

    private void Throw(int count)
    {
        for (var thrown = 0; thrown < count && shellPos.Exists(); thrown++)
            Pools.Get(Constants.BulletPoolName).Spawn(shell, shellPos.Position, shellPos.Rotation);
    }
}
