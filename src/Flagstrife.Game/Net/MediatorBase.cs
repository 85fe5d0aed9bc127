using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Net;

/// <summary>
/// Joins a networked object's logic to its network twin, the other participant on the same scene object.
/// With no twin the object is offline. The twin is sought once, so it must be there when the logic is created.
/// In a match played offline the object loses its twin and view here, whatever its template carries.
/// </summary>
public abstract class MediatorBase<TLogic, TParticipant>(TLogic logic)
    where TLogic : Component
    where TParticipant : class
{
    private readonly TParticipant? _twin = FindTwin(logic);

    public TLogic Logic { get; } = logic;

    /// <summary>Null offline, and once the twin has been destroyed.</summary>
    public TParticipant? Twin => _twin.OrNull();

    public bool IsOffline => _twin is null;

    private static TParticipant? FindTwin(TLogic logic)
    {
        OfflineTwins.Strip(logic);
        return Array.Find(logic.GetAll<TParticipant>(), other => !ReferenceEquals(other, logic));
    }
}
