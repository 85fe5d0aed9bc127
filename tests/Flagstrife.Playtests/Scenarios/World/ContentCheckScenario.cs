/*
 * Builds the long-lived objects, each scene and each loadable asset, and gathers every problem as
 * text in one sorted set, so that a single failure at the end lists them together. Play sets the
 * order, Inspect walks object trees, and InspectAsset sends templates on to Inspect. The lists of
 * misses are read last, because the building and loading before them is what fills them.
 */
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Maps;
using Flagstrife.Playtests.Harness;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.World;

/// <summary>Builds every scene, template, screen and asset, and reports unset references and unknown keys and terms.</summary>
public sealed class ContentCheckScenario : Scenario
{
    private readonly SortedSet<string> _findings = [];

    protected override void Play()
    {
        Step("The long-lived objects");
        Stage(LongLivedObjects.AddInterface);
        Seconds(1f);
        Inspect("long-lived", Scene.Roots);

        Step("Scenes");
        InspectMap(MapCatalogue.Iceland, GameMode.BattleRoyaleTeam);
        InspectMap(MapCatalogue.Andaman, GameMode.ClassicShortModeTeam);
        GameModeManager.Instance.SetGameMode(GameMode.FlagstrifeTeam);
        // The two maps are left out because InspectMap has already built each of them under its
        // own game mode.
        foreach (var name in Scene.Names.Except([MapCatalogue.Iceland, MapCatalogue.Andaman]).ToList())
            Inspect(name, Scene.BuildAside(name));

        Step("Assets");
        foreach (var path in Resources.Keys.ToList())
            InspectAsset(path, Resources.Load<object>(path));
        foreach (var location in AssetCatalogue.All.ToList())
        {
            var handle = AssetCatalogue.LoadAsync<object>(location);
            handle.Then(asset => InspectAsset(location.Key, asset));
        }
        // Catalogue assets arrive through their Then callbacks, so time has to pass here before
        // the findings are read.
        Seconds(5f);

        _findings.UnionWith(Resources.Misses.Concat(AssetCatalogue.Misses).Select(key => $"unknown asset {key}"));
        _findings.UnionWith(Translations.Misses.Select(term => $"unknown term \"{term}\""));
        Assert.True(_findings.Count == 0, string.Join('\n', _findings));
    }

    private void InspectMap(string name, GameMode mode)
    {
        GameModeManager.Instance.SetGameMode(mode);
        Inspect(name, Scene.BuildAside(name));
    }

    private void InspectAsset(string key, object? asset)
    {
        if (asset is null)
            _findings.Add($"empty asset {key}");
        else if (asset is Template template)
            Inspect("a template", [template.Root]);
    }

    private void Inspect(string place, IEnumerable<SceneObject> roots)
    {
        foreach (var root in roots)
        {
            _findings.UnionWith(WiringCheck.UnsetReferences(root).Select(member => $"unset {member} in {place}"));
            foreach (var text in root.GetAllInChildren<Text>(includeInactive: true))
            {
                // A text with a null or empty term has nothing to look up and is passed over. The
                // message names no place, so a term unknown in several scenes is reported once.
                if (text.Term is { Length: > 0 } term && !Translations.Has(term))
                    _findings.Add($"unknown term \"{term}\"");
            }
        }
    }
}
