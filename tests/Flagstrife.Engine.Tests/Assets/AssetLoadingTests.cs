/*
 * Exercises the lookups that hand out assets and texts: path-based resources, the labelled
 * catalogue with its counted handles, and translations. Catalogue loads are asked for first and
 * finish in a later step, so tests call Step between asking and reading. Several tests then
 * release handles or destroy instances and check hold counts, or what an unload lets go of.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Testing;

namespace Flagstrife.Engine.Tests.Assets;

public sealed class AssetLoadingTests : EngineTest
{
    [Fact]
    public void ResourcesAreFoundByPathAndTypeAndBuiltOnce()
    {
        // One path may serve two types; the type asked for picks the entry.
        Resources.Register("Icons/a", () => "exact");
        Resources.Register("Icons/a", () => new List<int>());
        // The prefix builder makes any name below Icons/ on demand, and the last argument lists
        // the names that LoadAll should visit.
        Resources.RegisterPrefix("Icons/", name => name == "none" ? null : $"made {name}", () => ["a", "b"]);

        Assert.Same(Resources.Load<List<int>>("Icons/a"), Resources.Load<List<int>>("Icons/a"));
        // The interpolated string is a new object at each build, so sameness shows that the first
        // result was kept.
        Assert.Same(Resources.Load<string>("Icons/b"), Resources.Load<string>("Icons/b"));
        // For "a" the exact entry wins over the prefix builder, which would have given "made a".
        Assert.Equal(["exact", "made b"], Resources.LoadAll<string>("Icons").Values);
        Assert.Null(Resources.Load<string>("Icons/none"));
        // A builder that returns null counts as a miss.
        Assert.Equal(["Icons/none"], Resources.Misses);
    }

    [Fact]
    public void AFindByKeyGivesWhatTheFirstOfTheLabelsLocationsWithThatKeyIs()
    {
        AssetCatalogue.Register("Guns", "7", () => "gun");
        AssetCatalogue.Register("Skins", "7", () => "first skin");
        AssetCatalogue.Register("Skins", "8", () => "other skin");
        AssetCatalogue.Register("Skins", "7", () => "second skin");

        // Compares Find with a plain scan of the label's locations, including an unknown label and
        // unknown keys, where both sides must be null.
        foreach (
            var (label, key) in new[]
            {
                ("Skins", "7"),
                ("Guns", "7"),
                ("Skins", "8"),
                ("Guns", "8"),
                ("Hats", "7"),
                ("Skins", "9"),
            }
        )
            Assert.Same(
                AssetCatalogue.Locations(label).FirstOrDefault(entry => entry.Key == key),
                AssetCatalogue.Find(label, key)
            );
        Assert.Equal("first skin", AssetCatalogue.Find("Skins", "7")?.Asset.Value);
        // Looking in vain with Find is not recorded as a miss.
        Assert.Empty(AssetCatalogue.Misses);
    }

    [Fact]
    public void AnUnregisteredLabelTakesItsEntriesAndNoOtherLabels()
    {
        var gun = AssetCatalogue.Register("Guns", "7", () => "gun");
        AssetCatalogue.Register("IslandBuildings", "7", () => "hall");
        AssetCatalogue.Register("IslandBuildings", "8", () => "tower");
        // Completed before the label goes, to show that a finished handle keeps its result
        // afterwards.
        var load = AssetCatalogue.LoadAsync<string>(AssetCatalogue.Find("IslandBuildings", "8"));
        Step();

        AssetCatalogue.Unregister("IslandBuildings");

        Assert.Equal([gun], AssetCatalogue.All);
        Assert.Null(AssetCatalogue.Find("IslandBuildings", "7"));
        // Key 7 stood under both labels; with one label gone, the search across labels must still
        // reach the gun.
        Assert.Same(gun, AssetCatalogue.Locate<string>("7"));
        Assert.Null(AssetCatalogue.Locate<string>("8"));
        Assert.Equal("tower", load.Result);
        // The label can be filled again, and Find must give the new entry rather than a remembered
        // old one.
        var again = AssetCatalogue.Register("IslandBuildings", "7", () => "new hall");
        Assert.Same(again, AssetCatalogue.Find("IslandBuildings", "7"));
    }

    [Fact]
    public void LoadsCompleteLaterUnlessReleasedFirst()
    {
        var location = AssetCatalogue.Register("Skins", "1.2", () => "camouflage");
        var results = new List<string?>();
        // Three fates in one step: a normal load, a load released before it completes, whose
        // callback never runs, and an unknown key, whose callback gets null.
        AssetCatalogue.LoadAsync<string>(location).Then(results.Add);
        AssetCatalogue.LoadAsync<string>(location).Then(results.Add).Release();
        AssetCatalogue.LoadAsync<string>("unknown").Then(results.Add);
        Assert.Empty(results);

        Step();
        Assert.Equal(["camouflage", null], results);
        // Only the first load still holds the entry; releasing by the asset itself gives up that
        // hold without the handle.
        Assert.Equal(1, location.HoldCount);
        AssetCatalogue.ReleaseAsset(results[0]!);
        Assert.Equal(0, location.HoldCount);
    }

    [Fact]
    public void AnInstanceAndItsHandleEndTogether()
    {
        var location = AssetCatalogue.Register("Guns", "pistol", () => new Template("Pistol", _ => { }));
        var doomedParent = new SceneObject("Hand");
        var released = AssetCatalogue.InstantiateAsync(location);
        var destroyed = AssetCatalogue.InstantiateAsync(location);
        var orphan = AssetCatalogue.InstantiateAsync(location, doomedParent.Transform);
        // The parent dies after the request but before the step that would spawn under it, so this
        // request must end with a null result.
        doomedParent.DestroyNow();
        Step();

        // The two directions of the bond: releasing the handle destroys the instance, and
        // destroying the instance invalidates the handle.
        released.Release();
        destroyed.Result!.Destroy();
        Step();

        Assert.True(released.Result!.IsDestroyed);
        Assert.False(destroyed.IsValid);
        Assert.Null(orphan.Result);
        // A spawn that found its parent gone holds nothing, and the entry keeps nothing of that parent.
        Assert.Equal(0, location.HoldCount);
    }

    [Fact]
    public void UnloadingUnusedAssetsLetsGoOfWhatNoHandleHolds()
    {
        var builds = 0;
        // The counter puts the number of the build into the asset, so a rebuilt skin can be told
        // from a kept one.
        var location = AssetCatalogue.Register("Skins", "3.0", () => $"skin {++builds}");
        var spawnable = AssetCatalogue.Register("Guns", "rifle", () => new Template("Rifle", _ => { }));
        var held = AssetCatalogue.LoadAsync<string>(location);
        var loading = AssetCatalogue.LoadAsync<string>(location);
        var instance = AssetCatalogue.InstantiateAsync(spawnable);
        Step();
        var first = held.Result;
        var template = spawnable.Asset.Value;

        held.Release();
        // Two handles hold the skin and one the rifle's template, so after the first release
        // nothing is free yet.
        Assert.Equal(0, AssetCatalogue.UnloadUnusedAssets());
        loading.Release();
        Assert.Equal(1, AssetCatalogue.UnloadUnusedAssets());

        // The holder keeps what it had; the next load builds it anew.
        Assert.Equal("skin 1", first);
        // This handle stays open, so the later unload counts the template alone and gives 1 again.
        var again = AssetCatalogue.LoadAsync<string>(location);
        Step();
        Assert.Equal("skin 2", again.Result);
        // A live instance holds its template.
        Assert.Same(template, spawnable.Asset.Value);
        instance.Result!.DestroyNow();
        Assert.Equal(1, AssetCatalogue.UnloadUnusedAssets());
        // Reading Value after the unload builds a new template.
        Assert.NotSame(template, spawnable.Asset.Value);
    }

    [Fact]
    public void AnAssetKeptWithoutAHoldAfterItsUnloadIsCountedOnce()
    {
        var shared = new object();
        // Four entries are unloaded, but only two objects live on: the one returned here and the
        // shared one, which two labels registered. The object of "gone" has no reference left and
        // must be collected.
        var kept = LoadAndRelease(
            AssetCatalogue.Register("Looks", "kept", () => new object()),
            AssetCatalogue.Register("Looks", "gone", () => new object()),
            AssetCatalogue.Register("Looks", "shared", () => shared),
            AssetCatalogue.Register("Others", "shared", () => shared)
        );

        Assert.Equal(4, AssetCatalogue.UnloadUnusedAssets());
        Assert.Equal(2, AssetCatalogue.CountKeptAfterUnload());
        // Without these calls the runtime may treat both locals as dead before the count, and the
        // objects could be collected early.
        GC.KeepAlive(kept);
        GC.KeepAlive(shared);
    }

    [Fact]
    public void TranslationsFallBackAndFillInParameters()
    {
        // Spanish lacks "ok" on purpose, so that text must come from English; "odd" is in neither
        // and comes back as its own key.
        Translations.Add("en", new Dictionary<string, string> { ["left"] = "{VALUE} left", ["ok"] = "OK" });
        Translations.Add("es", new Dictionary<string, string> { ["left"] = "Quedan {VALUE}" });
        Translations.SetParameter("VALUE", "3");
        var seen = new List<string>();
        // Reading inside the handler shows that the new language is already in force when the
        // event is raised.
        Translations.LanguageChanged += () =>
            seen.AddRange(Translations.Get("left"), Translations.Get("ok"), Translations.Get("odd"));

        Translations.Language = "es";

        Assert.Equal(["Quedan 3", "OK", "odd"], seen);
        // A text found only in the fallback language counts as a miss too.
        Assert.Equal(["odd", "ok"], Translations.Misses);
        Restart();
        Assert.Equal("es", Translations.Language);
    }

    /// <summary>Loads and releases each, and gives what the first loaded; nothing else of the loads lives on.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private object? LoadAndRelease(params AssetLocation[] locations)
    {
        // The handles live in this method's own frame. Were it inlined, a leftover reference in
        // the test's frame could keep "gone" alive and spoil the count.
        var handles = locations.Select(location => AssetCatalogue.LoadAsync<object>(location)).ToList();
        Step();
        handles.ForEach(handle => handle.Release());
        // The result can still be read from a handle after its release.
        return handles[0].Result;
    }
}
