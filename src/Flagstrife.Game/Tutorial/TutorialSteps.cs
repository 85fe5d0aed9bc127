using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Tutorial;

/// <summary>The tutorials' step classes by full name, which is how the scenes' step lists name them.</summary>
public static class TutorialSteps
{
    private static readonly Dictionary<string, Func<ICommand>> Factories = new[]
    {
        Entry<Match.TutorialStep1Command>(),
        Entry<Match.TutorialStep2Command>(),
        Entry<Match.TutorialStep3Command>(),
        Entry<Match.TutorialStep4Command>(),
        Entry<Match.TutorialStep5Command>(),
        Entry<Match.TutorialStep6Command>(),
        Entry<Match.TutorialStep7Command>(),
        Entry<Match.TutorialStep8Command>(),
        Entry<Match.TutorialStep9Command>(),
        Entry<Match.TutorialStep10Command>(),
        Entry<Match.TutorialStep11Command>(),
        Entry<Match.TutorialStep12Command>(),
        Entry<Match.TutorialStep13Command>(),
        Entry<Match.TutorialStep14Command>(),
        Entry<Match.TutorialStep15Command>(),
        Entry<Match.TutorialStep16Command>(),
        Entry<Lobby.TutorialStep1Command>(),
        Entry<Lobby.TutorialStep2Command>(),
        Entry<Lobby.TutorialStep3Command>(),
        Entry<Lobby.TutorialStep4Command>(),
        Entry<Lobby.TutorialStep5Command>(),
        Entry<Lobby.TutorialStep6Command>(),
        Entry<Lobby.TutorialStep7Command>(),
        Entry<Lobby.TutorialStep8Command>(),
        Entry<Lobby.TutorialStep9Command>(),
        Entry<Lobby.TutorialStep10Command>(),
        Entry<Lobby.TutorialStep11Command>(),
        Entry<Lobby.TutorialStep12Command>(),
        Entry<Lobby.TutorialStep13Command>(),
        Entry<Lobby.TutorialStep14Command>(),
        Entry<Lobby.TutorialStep15Command>(),
        Entry<Lobby.TutorialStep16Command>(),
    }.ToDictionary();

    /// <summary>The full name by which a scene lists a step class.</summary>
    public static string NameOf<T>()
        where T : ICommand => typeof(T).FullName!;

    /// <summary>A new step of the named class, or none when no step class has that name.</summary>
    public static ICommand? Create(string fullName) => Factories.GetValueOrDefault(fullName)?.Invoke();

    private static KeyValuePair<string, Func<ICommand>> Entry<T>()
        where T : ICommand, new() => new(NameOf<T>(), static () => new T());
}
