using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Lookup;

/// <summary>Decides whether one player may hurt another.</summary>
public interface IPlayerAbilityParameters
{
    bool CanFire(PlayerManager myPlayer, SceneObject other);
    bool CanFire(PlayerManager myPlayer, PlayerManager other);
}
