using Flagstrife.Game.Net;

namespace Flagstrife.Game.Player.Body.Outfits;

/// <summary>Offline nobody else has to see the outfit, so its sends are dropped.</summary>
public sealed class PlayerConfigMediator(PlayerConfig logic)
    : PlayerPartMediator<PlayerConfig, IPlayerConfigParticipant>(logic);
