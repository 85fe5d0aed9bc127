/*
 * Tells whether a player is an AI or the local one, and holds a callback for its destruction.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Player;

[Pending]
public partial interface IPlayerParticipant
{
    bool IsAI { get; set; }

    bool IsLocalPlayer();
    Action? OnDestroyEvent { get; set; }

    void OnDestroyEventListener();
}
