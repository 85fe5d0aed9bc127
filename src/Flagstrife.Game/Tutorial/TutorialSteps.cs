using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Tutorial.Match;

namespace Flagstrife.Game.Tutorial;

/// <summary>The tutorials' step classes by full name, which is how the scenes' step lists name them.</summary>
public static class TutorialSteps
{
    private static readonly Dictionary<string, Func<ICommand>> Factories = new[]
    {
        Entry<TutorialStep1Command>(),
        Entry<TutorialStep2Command>(),
        Entry<TutorialStep3Command>(),
        Entry<TutorialStep4Command>(),
        Entry<TutorialStep5Command>(),
        Entry<TutorialStep6Command>(),
        Entry<TutorialStep7Command>(),
        Entry<TutorialStep8Command>(),
        Entry<TutorialStep9Command>(),
        Entry<TutorialStep10Command>(),
        Entry<TutorialStep11Command>(),
        Entry<TutorialStep12Command>(),
        Entry<TutorialStep13Command>(),
        Entry<TutorialStep14Command>(),
        Entry<TutorialStep15Command>(),
        Entry<TutorialStep16Command>(),
    }.ToDictionary();

    /// <summary>The full name by which a scene lists a step class.</summary>
    public static string NameOf<T>()
        where T : ICommand => typeof(T).FullName!;

    /// <summary>A new step of the named class, or none when no step class has that name.</summary>
    public static ICommand? Create(string fullName) => Factories.GetValueOrDefault(fullName)?.Invoke();

    private static KeyValuePair<string, Func<ICommand>> Entry<T>()
        where T : ICommand, new() => new(NameOf<T>(), static () => new T());
}
