/*
 * Checks how sprites are counted, unloaded and painted again by the sprite cache, and how the
 * lobby background, the loading screen and the atlases let go of theirs. The constructor registers
 * two small painted sprites, a and b, under one folder, and the tests reach them by path. Three
 * facts are watched throughout: the holds on a path, whether its texture is in memory, and how
 * often it was painted. The cache and the registered resources are static, so tests act on shared
 * state and not on an instance of their own.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Assets.Sprites;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Assets;

public sealed class SpriteCacheTests : EngineTest
{
    private const string Folder = "Icons/";

    /// <summary>
    /// Counts every painting of a name, including the one made when its texture is created, so a
    /// and b stand at 1 when a test begins.
    /// </summary>
    private readonly Dictionary<string, int> _paints = [];
    private readonly Dictionary<string, Sprite> _sprites = [];
    private readonly Dictionary<string, Image> _images = [];

    public SpriteCacheTests()
    {
        foreach (var name in (string[])["a", "b"])
        {
            var sprite = new Sprite(Paint(name));
            _sprites[name] = sprite;
            // The factory returns the sprite made above instead of a new one, which lets the tests
            // check identity with Assert.Same.
            Resources.Register(Folder + name, () => sprite);
        }
    }

    /// <summary>Runs a script of cache calls, then reads each path's holds and whether its texture is in memory.</summary>
    [Theory]
    [InlineData("load a; load a; remove a", "a=1 b=-", "")]
    [InlineData("load a; remove a", "a=- b=-", "a")]
    [InlineData("load a; remove a; remove a; remove z", "a=- b=-", "a")]
    [InlineData("assign 1 a; assign 2 a", "a=2 b=-", "")]
    [InlineData("assign 1 a; assign 2 a; assign 1 b", "a=2 b=1", "")]
    [InlineData("assign 1 a; assign 2 a; unload 2", "a=1 b=-", "")]
    [InlineData("assign 1 a; assign 1 b", "a=- b=1", "a")]
    [InlineData("assign 1 a; assign 1 a", "a=1 b=-", "")]
    [InlineData("assign 1 a; unload 1; unload 1; unload 2", "a=- b=-", "a")]
    [InlineData("preload", "a=0 b=0", "")]
    [InlineData("preload; remove a", "a=- b=0", "a")]
    [InlineData("preload; load a; remove a", "a=- b=0", "a")]
    [InlineData("load a; load a; preload", "a=2 b=0", "")]
    [InlineData("assign 1 a; load b; load b; end", "a=- b=-", "a b")]
    [InlineData("preload; end; remove a", "a=- b=-", "a b")]
    public void HoldsFollowLoadsAssignsReleasesAndTheMatchEnd(string script, string holds, string unloaded)
    {
        // Steps run in order. In the expected text a number is the count of holds, 0 means
        // preloaded with no holder, and a dash means the cache has no entry. Moving image 1 from a
        // to b frees a if no other image was given it, but leaves its count at 2 if image 2 was.
        foreach (var step in script.Split("; "))
        {
            switch (step.Split(' '))
            {
                case ["load", var name]:
                    Assert.Same(_sprites[name], SpriteManager.LoadSpriteAtPath(Folder + name));
                    break;
                case ["remove", var name]:
                    // Removing the last hold, or a preloaded entry with 0 holds, drops the entry
                    // and unloads the texture. Removing an unknown path such as z must do nothing.
                    SpriteManager.RemoveSprite(Folder + name);
                    break;
                case ["assign", var image, var name]:
                    SpriteManager.AssignSpriteFromPath(ImageNumber(image), Folder + name);
                    Assert.Same(_sprites[name], ImageNumber(image).Sprite);
                    break;
                case ["unload", var image]:
                    SpriteManager.UnloadImageSprite(ImageNumber(image));
                    break;
                case ["preload"]:
                    SpriteManager.LoadAllSpritesFromFolder(Folder);
                    break;
                case ["end"]:
                    // The end of a match clears every entry whatever its count: two loads of b
                    // still end with a dash and an unloaded texture.
                    SpriteManager.GamePlayEnded();
                    break;
                default:
                    throw new ArgumentException(step);
            }
        }

        Assert.Equal(holds, string.Join(' ', _sprites.Keys.Select(name => $"{name}={Holds(name)}")));
        // IsLoaded can be asked without bringing a texture back, whereas reading Pixels would
        // paint it again and spoil the check.
        var freed = _sprites.Where(pair => !pair.Value.Texture.IsLoaded).Select(pair => pair.Key);
        Assert.Equal(unloaded, string.Join(' ', freed));
    }

    [Fact]
    public void AReleasedImageIsClearedAndOthersKeepTheirSprites()
    {
        SpriteManager.AssignSpriteFromPath(ImageNumber("1"), Folder + "a");
        var untracked = ImageNumber("2");
        // Set directly and not through the cache, so the release below has no record of this image
        // and must leave its sprite alone. The null in that call must be tolerated too.
        untracked.Sprite = _sprites["b"];

        UiReferences.UnloadResourceImages(ImageNumber("1"), untracked, null);

        Assert.Null(ImageNumber("1").Sprite);
        Assert.Same(_sprites["b"], untracked.Sprite);
        Assert.Empty(SpriteManager.spriteDatas);
    }

    [Fact]
    public void AnUnloadedSpriteIsPaintedAgainWhenShownOrAskedFor()
    {
        var shown = ImageNumber("1");
        SpriteManager.AssignSpriteFromPath(shown, Folder + "a");
        // Copied before the match ends, so the comparison does not depend on pixels that are then
        // unloaded.
        var picture = _sprites["a"].Texture.Pixels.ToArray();
        SpriteManager.GamePlayEnded();

        // The match is over, but the image still shows the sprite: whoever draws it gets the same picture again.
        Assert.False(_sprites["a"].Texture.IsLoaded);
        Assert.Same(_sprites["a"], shown.Sprite);
        Assert.Equal(picture, shown.Sprite!.Texture.Pixels);
        // One painting comes from the constructor and one from reading Pixels just above.
        Assert.Equal(2, _paints["a"]);

        // The end of the match already dropped the entry, so this removal has nothing to count
        // down and the next load starts afresh at 1.
        SpriteManager.RemoveSprite(Folder + "a");
        Assert.Same(_sprites["a"], SpriteManager.LoadSpriteAtPath(Folder + "a"));
        Assert.Equal(1, SpriteManager.HoldsOf(Folder + "a"));
        Assert.Equal(picture, _sprites["a"].Texture.Pixels);
    }

    [Fact]
    public async Task TheNextMapsLoadPaintsAgainWhatTheMatchsEndUnloadedOnce()
    {
        SpriteManager.LoadAllSpritesFromFolder(Folder);
        SpriteManager.LoadSpriteAtPath(Folder + "a");
        SpriteManager.GamePlayEnded();
        Assert.All(_sprites.Values, sprite => Assert.False(sprite.Texture.IsLoaded));

        await SpriteManager.PaintUnloadedAhead();
        Assert.All(_sprites.Values, sprite => Assert.True(sprite.Texture.IsLoaded));
        // Everything is in memory by now, so a second call must not paint: each count stays at 2,
        // one from the constructor and one from the first call.
        await SpriteManager.PaintUnloadedAhead();
        Assert.Equal("a=2 b=2", string.Join(' ', _paints.Select(pair => $"{pair.Key}={pair.Value}")));

        // The next match asks for neither, and its end still lets both go.
        SpriteManager.GamePlayEnded();
        Assert.All(_sprites.Values, sprite => Assert.False(sprite.Texture.IsLoaded));
    }

    [Fact]
    public async Task AMatchThatEndsWhileTheMapLoadsStopsThePaintingAndKeepsNothing()
    {
        SpriteManager.LoadAllSpritesFromFolder(Folder);
        SpriteManager.GamePlayEnded();
        var source = _sprites["a"].Texture.Source!;
        // Ends the match from inside the painting of a, the narrowest moment for it: the picture
        // is half made and b is still waiting.
        _sprites["a"].Texture.Source = () =>
        {
            SpriteManager.GamePlayEnded();
            return source();
        };

        await SpriteManager.PaintUnloadedAhead();
        Assert.All(_sprites.Values, sprite => Assert.False(sprite.Texture.IsLoaded));
        // a was painted a second time but its result was not kept, and b was never started.
        Assert.Equal("a=2 b=1", string.Join(' ', _paints.Select(pair => $"{pair.Key}={pair.Value}")));

        // The map after that paints both.
        _sprites["a"].Texture.Source = source;
        // The interrupted run must not lose track of what is unloaded, nor stop later runs: both
        // textures are painted now.
        await SpriteManager.PaintUnloadedAhead();
        Assert.All(_sprites.Values, sprite => Assert.True(sprite.Texture.IsLoaded));
    }

    [Fact]
    public void TheLobbyBackgroundUnloadsThePictureItStopsShowing()
    {
        var background = UiReferences.BackGroundSpriteRenderer = ImageNumber("1");
        UiReferences.ChangeBackgroundBg(Folder + "a");
        // Asking for the picture already shown must not unload it, which a plain release of the
        // old one after loading the new could do.
        UiReferences.ChangeBackgroundBg(Folder + "a");
        Assert.True(_sprites["a"].Texture.IsLoaded);

        UiReferences.ChangeBackgroundBg(Folder + "b");
        Assert.Same(_sprites["b"], background.Sprite);
        Assert.False(_sprites["a"].Texture.IsLoaded);

        // Must come before the static reference is set to null, since the call clears the image
        // through it. Resetting the reference keeps this image from reaching other tests.
        UiReferences.EnableMainmenuBackground(false);
        UiReferences.BackGroundSpriteRenderer = null;
        Assert.Null(background.Sprite);
        Assert.False(_sprites["b"].Texture.IsLoaded);
    }

    [Fact]
    public void TheLoadingScreenLetsItsPicturesGoAsItHides()
    {
        var holder = SceneObject.Create<RectTransform>("Loading");
        // Switched off before the panel is added, so UnLoadTextures is tested without the panel
        // being shown first.
        holder.SetActive(false);
        var panel = holder.Add<LoadingPanel>();
        // A set that this showing did not pick is named by its path and was painted ahead all the same.
        var notShown = new Sprite(Paint("c"));
        Resources.Register(Folder + "c", () => notShown);
        // This image has no sprite; only its object's name leads to the texture that must be
        // unloaded.
        var otherSet = SceneObject.Create<RectTransform>(Folder + "c").Add<Image>();
        (panel.loadingBackgroundImage, panel.loadingScreenLogo) = (ImageNumber("1"), [ImageNumber("2"), otherSet]);
        (ImageNumber("1").Sprite, ImageNumber("2").Sprite) = (_sprites["a"], _sprites["b"]);

        panel.UnLoadTextures();

        Assert.All(_sprites.Values.Append(notShown), sprite => Assert.False(sprite.Texture.IsLoaded));
        Assert.Null(otherSet.Sprite);
        Assert.Null(ImageNumber("1").Sprite);
        Assert.Null(ImageNumber("2").Sprite);
        Assert.False(ImageNumber("2").SceneObject.ActiveSelf);
        // Reading Pixels paints the texture again, giving 4 * 4 = 16 pixels. It comes last because
        // the check for unloaded textures would fail after it.
        Assert.Equal(4 * 4, _sprites["b"].Texture.Pixels.Length);
    }

    [Fact]
    public void ADestroyedOrMissingSpriteIsForgottenAndNotHandedOut()
    {
        Assert.NotNull(SpriteManager.LoadSpriteAtPath(Folder + "a"));
        _sprites["a"].Destroy();
        // A destroyed sprite is not returned, and asking for it also drops the entry, so no holds
        // remain.
        Assert.Null(SpriteManager.LoadSpriteAtPath(Folder + "a"));
        Assert.Null(SpriteManager.HoldsOf(Folder + "a"));

        SpriteManager.LoadSpriteAtPath(Folder + "b");
        _sprites["b"].Destroy();
        SpriteManager.RemoveSprite(Folder + "b");
        Assert.Null(SpriteManager.HoldsOf(Folder + "b"));
        // Removing the path of a destroyed sprite forgets the entry but leaves its texture in
        // memory, unlike a normal last release.
        Assert.True(_sprites["b"].Texture.IsLoaded);

        Assert.Null(SpriteManager.LoadSpriteAtPath(Folder + "missing"));
        // A path with no resource still gets an entry with one hold on the first load. The second
        // load finds nothing usable behind that entry and drops it.
        Assert.Equal(1, SpriteManager.HoldsOf(Folder + "missing"));
        Assert.Null(SpriteManager.LoadSpriteAtPath(Folder + "missing"));
        Assert.Null(SpriteManager.HoldsOf(Folder + "missing"));
    }

    [Fact]
    public void AnAtlasLetGoByItsLastHolderClearsItsImagesAndUnloadsItsTextures()
    {
        var sheet = new Sprite(Paint("sheet"));
        Resources.Register(
            "Sheet",
            () => new Template("Sheet", root => root.Add<Atlas>(atlas => atlas.m_spritesList = [new("row", sheet)]))
        );
        var image = ImageNumber("1");
        var panel = new SceneObject("Panel");
        // The panel is off while the loader is set up, so the atlas is requested only when the
        // test switches it on.
        panel.SetActive(false);
        var loader = panel.Add<UIAtlasLoader>(it =>
        {
            it.atlasPath = "Sheet";
            it.images = [new UIAtlasLoader.ImageContainer { image = image, imageName = "row" }];
        });
        // Gives the atlas a holder besides the panel, so switching the panel off is not the last
        // release.
        var second = AtlasManager.Instance.LoadAtlasAtPath("Sheet");

        panel.SetActive(true);
        Assert.Same(second, loader.panelAtlas);
        Assert.Same(sheet, image.Sprite);

        panel.SetActive(false);
        // The panel's hold is gone but the direct one remains, so the image must keep its picture.
        // The removal that follows is the last one and clears it.
        Assert.Same(sheet, image.Sprite);
        AtlasManager.Instance.RemoveAtlas("Sheet");
        Assert.Null(image.Sprite);
        Assert.False(sheet.Texture.IsLoaded);
        // The image and the texture are released at once, but the atlas object is gone only after
        // a step.
        Step();
        Assert.False(second!.Exists());
        Assert.Null(AtlasManager.Instance.GetAtlasRefernce("Sheet"));
    }

    [Fact]
    public void ListItemsTakeNumberedSpritesFromTheAtlasOfTheirRangeOrTheFirst()
    {
        (string Path, string[] Names)[] sheets = [("Low", ["icon0", "icon2", "back"]), ("High", ["icon1", "icon2"])];
        foreach (var (path, names) in sheets)
        {
            // The names start with the atlas path, so a result such as Highicon1 tells which atlas
            // a sprite came from. The texture can be shared because only names are compared.
            var sprites = names.Select(name => new Atlas.SpritePair(
                name,
                new Sprite(Texture.White) { Name = path + name }
            ));
            var list = sprites.ToList();
            Resources.Register(
                path,
                () => new Template(path, root => root.Add<Atlas>(atlas => atlas.m_spritesList = list))
            );
        }
        var parent = SceneObject.Create<RectTransform>("List");
        var icons = Enumerable
            .Range(0, 3)
            .Select(i =>
            {
                var item = SceneObject.Create<RectTransform>($"Item {i}", parent.Transform);
                // Each item carries its own image for the background and a child called Icon for
                // the numbered picture.
                item.Add<Image>();
                return SceneObject.Create<RectTransform>("Icon", item.Transform).Add<Image>();
            })
            .ToList();

        parent.Add<UIAtlasLoaderLoop>(it =>
        {
            it.atlases =
            [
                new() { atlasPath = "Low", maxIndex = 0 },
                new()
                {
                    atlasPath = "High",
                    minIndex = 1,
                    maxIndex = 1,
                },
            ];
            it.imageindexHierarchy.parent = parent.Transform;
            it.imageindexHierarchy.childImageName = "back";
            it.imageindexHierarchy.IndexImagenamePairs = [new(0, 0, "icon", appendIndexToName: true)];
        });

        // The index is appended to icon, and the range containing it picks the atlas: 0 takes Low
        // and 1 takes High. Index 2 is in neither range and falls back to the first atlas,
        // although High has an icon2 as well.
        Assert.Equal(["Lowicon0", "Highicon1", "Lowicon2"], icons.Select(icon => icon.Sprite?.Name));
        // The background comes from Low for every item, including item 1, whose own atlas High has
        // no sprite called back.
        Assert.All(parent.Transform.Children, item => Assert.Equal("Lowback", item.Require<Image>().Sprite?.Name));
    }

    private string Holds(string name) => SpriteManager.HoldsOf(Folder + name)?.ToString() ?? "-";

    /// <summary>
    /// Creates an image the first time its number is used and returns the same one afterwards, so
    /// steps and assertions naming "1" mean one object.
    /// </summary>
    private Image ImageNumber(string number)
    {
        if (!_images.TryGetValue(number, out var image))
            _images[number] = image = SceneObject.Create<RectTransform>("Image " + number).Add<Image>();
        return image;
    }

    /// <summary>A small picture that counts how often it is painted.</summary>
    private Texture Paint(string name)
    {
        // Serves as both the first painting and the texture's Source, so later repaints are
        // counted in the same place and give the same pixels.
        Texture Once()
        {
            _paints[name] = _paints.GetValueOrDefault(name) + 1;
            return Texture.Paint(4, 4, uv => new Color(uv.X, uv.Y, name.Length / 8f, 1f));
        }

        var texture = Once();
        // Without a source an unloaded texture could not be painted again, and the tests that read
        // Pixels after unloading rely on that.
        texture.Source = Once;
        return texture;
    }
}
