using Flagstrife.Maps.Layouts;

namespace Flagstrife.Maps;

/// <summary>The game's maps by scene name. Each is built on first use and then shared between threads.</summary>
public static class MapCatalogue
{
    public const string Iceland = "IcelandMap";
    public const string Andaman = "AndamanMap";
    public const string Arsenal = "ArsenalMap";
    public const string Boneyard = "BoneyardMap";
    public const string PrivateRoom = "PrivateRoomScene";

    /// <summary>The first-start tutorial's yard, which no match is played on.</summary>
    public const string TutorialArsenal = "TutorialArsenalMap";

    public static IReadOnlyList<string> SceneNames { get; } = [Iceland, Andaman, Arsenal, Boneyard, PrivateRoom];

    private static readonly Dictionary<string, Lazy<GameMap>> Shared = SceneNames
        .Append(TutorialArsenal)
        .ToDictionary(name => name, name => new Lazy<GameMap>(() => Build(name)));

    /// <summary>A hash over all the maps. Reading it builds them.</summary>
    public static ulong Hash => SceneNames.Aggregate(0UL, (hash, name) => hash * 31 + Get(name).Hash);

    public static GameMap Get(string sceneName) => Shared[sceneName].Value;

    /// <summary>Builds a map afresh. Prefer <see cref="Get"/>.</summary>
    public static GameMap Build(string sceneName) =>
        sceneName switch
        {
            Iceland => IcelandLayout.Build(),
            Andaman => AndamanLayout.Build(),
            Arsenal => ArsenalLayout.Build(),
            Boneyard => BoneyardLayout.Build(),
            PrivateRoom => PrivateRoomLayout.Build(),
            TutorialArsenal => TutorialArsenalLayout.Build(),
            _ => throw new ArgumentException($"There is no map called \"{sceneName}\".", nameof(sceneName)),
        };
}
