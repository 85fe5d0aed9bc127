using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Hud.Phases;

/// <summary>A stateless change of the HUD from one phase of the match to another.</summary>
public abstract class HudCommand : ICommand
{
    public void Execute() => Apply(UiReferences.InGamePlayUi);

    protected abstract void Apply(InGamePlayUi hud);
}
