using System.Text.RegularExpressions;

namespace Flagstrife.Engine.Assets;

/// <summary>
/// Turns terms into text in the current language. A text may hold global parameters such as <c>{VALUE}</c>. A term
/// that the language lacks falls back to English, and then to itself.
/// </summary>
public static partial class Translations
{
    public const string DefaultLanguage = "en";

    private const string LanguageSetting = "Language";

    private static Table State => Runtime.Get<Table>();

    /// <summary>Raised when shown texts should be translated again: on a change of language and by <see cref="Refresh"/>.</summary>
    public static event Action? LanguageChanged
    {
        add => State.Changed += value;
        remove => State.Changed -= value;
    }

    /// <summary>The codes of the languages that have texts.</summary>
    public static IReadOnlyCollection<string> Languages => State.Texts.Keys;

    /// <summary>The code of the current language, remembered between runs.</summary>
    public static string Language
    {
        get => SettingsStore.GetString(LanguageSetting, DefaultLanguage);
        set
        {
            if (value == Language)
                return;
            SettingsStore.SetString(LanguageSetting, value);
            Refresh();
        }
    }

    /// <summary>Terms that were asked for and that the language of the moment lacked.</summary>
    public static IReadOnlyCollection<string> Misses => State.Misses;

    /// <summary>Terms that were added twice for one language with different texts. The first text holds.</summary>
    public static IReadOnlyCollection<string> Conflicts => State.Conflicts;

    public static IReadOnlyCollection<string> Keys(string language = DefaultLanguage) =>
        State.Texts.TryGetValue(language, out var texts) ? texts.Keys : [];

    public static void Add(string language, IReadOnlyDictionary<string, string> texts)
    {
        if (!State.Texts.TryGetValue(language, out var known))
            State.Texts[language] = known = [];
        foreach (var (term, text) in texts)
        {
            if (!known.TryAdd(term, text) && known[term] != text)
                State.Conflicts.Add($"{language}: {term}");
        }
    }

    /// <summary>Whether a term has a text. Asking does not count as a miss.</summary>
    public static bool Has(string term) => (Find(Language, term) ?? Find(DefaultLanguage, term)) is not null;

    public static string Get(string term)
    {
        var text = Find(Language, term);
        if (text is null && term.Length > 0)
            State.Misses.Add(term);
        text ??= Find(DefaultLanguage, term) ?? term;
        return text.Contains('{') ? Placeholder().Replace(text, Substitute) : text;
    }

    /// <summary>Sets what <c>{NAME}</c> stands for in texts translated from now on.</summary>
    public static void SetParameter(string name, string value) => State.Parameters[name] = value;

    /// <summary>Has every shown text translated again, for instance after a parameter has changed.</summary>
    public static void Refresh() => State.Changed?.Invoke();

    private static string? Find(string language, string term) =>
        State.Texts.GetValueOrDefault(language)?.GetValueOrDefault(term);

    private static string Substitute(Match placeholder) =>
        State.Parameters.GetValueOrDefault(placeholder.Groups[1].Value, "");

    [GeneratedRegex(@"\{([A-Z_]+)\}")]
    private static partial Regex Placeholder();

    private sealed class Table : EngineSystem
    {
        public Dictionary<string, Dictionary<string, string>> Texts { get; } = [];

        public Dictionary<string, string> Parameters { get; } = [];

        public SortedSet<string> Misses { get; } = new(StringComparer.Ordinal);

        public SortedSet<string> Conflicts { get; } = new(StringComparer.Ordinal);

        public Action? Changed { get; set; }
    }
}
