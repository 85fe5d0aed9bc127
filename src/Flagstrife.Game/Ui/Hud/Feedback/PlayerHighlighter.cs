using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Ui.Hud.Feedback;

/// <summary>Ends a player's protection. Nothing is drawn for it.</summary>
public sealed class PlayerHighlighter : Component
{
    [Authored]
    public PlayerManager? player;

    public void EnableDamage() => player?.gameethaydamagenailevanu = false;
}
