/*
 * Finds the concrete subclasses of Scenario in its assembly by reflection, once, keys them by
 * their class names in kebab case and creates them by that key, so a new scenario needs no
 * registration.
 */
using System.Text.Json;
using Flagstrife.Desktop.Hosting;

namespace Flagstrife.Playtests.Harness;

/// <summary>Every scenario, named after its class: <c>OfflineRoyaleScenario</c> is "offline-royale".</summary>
public static class ScenarioCatalogue
{
    /// <summary>
    /// Two classes that come out at the same name make ToDictionary throw, which fails this type's
    /// initialisation.
    /// </summary>
    private static readonly Dictionary<string, Type> Types = typeof(Scenario)
        .Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Scenario)) && !type.IsAbstract)
        .ToDictionary(type => JsonNamingPolicy.KebabCaseLower.ConvertName(type.Name.Replace(nameof(Scenario), "")));

    public static IEnumerable<string> Names => Types.Keys.Order();

    public static IEnumerable<string> RoutineNames =>
        Names.Where(name => !Types[name].IsDefined(typeof(OnRequestAttribute), inherit: false));

    public static Scenario Create(string name) =>
        Types.TryGetValue(name, out var type)
            ? (Scenario)Activator.CreateInstance(type)!
            : throw new UsageException($"There is no scenario \"{name}\".");
}
