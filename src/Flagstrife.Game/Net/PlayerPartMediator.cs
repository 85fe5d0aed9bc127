/*
 * Adds to the mediator a test for the human playing on this device.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Net;

/// <summary>The mediator of one part of a player.</summary>
public abstract class PlayerPartMediator<TLogic, TParticipant>(TLogic logic) : MediatorBase<TLogic, TParticipant>(logic)
    where TLogic : Component, IPlayerParticipant
    where TParticipant : class, IPlayerParticipant
{
    /// <summary>
    /// A destroyed twin gives false, since IsOffline asks only whether a twin was found at
    /// creation.
    /// </summary>
    public bool IsLocalPlayer() => !Logic.IsAI && (IsOffline || Twin?.IsLocalPlayer() == true);
}
