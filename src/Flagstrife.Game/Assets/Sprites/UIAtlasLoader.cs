/*
 * Takes a hold on an atlas from AtlasManager when enabled, gives its sprites to the listed images,
 * and drops the hold when disabled. _isLoaded records the hold, so a repeated LoadAtlas assigns
 * the images again without taking a second one. With both flags set, callers must pair LoadAtlas
 * and UnloadAtlas themselves.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Assets.Sprites;

/// <summary>Fills a panel's images from an atlas while the panel is shown.</summary>
public class UIAtlasLoader : Script
{
    [Authored]
    public string atlasPath = "";

    [Authored]
    public List<ImageContainer> images = [];

    [Authored]
    public List<ImageListContainer> imagesList = [];

    [Authored]
    public bool dontLoadOnEnable;

    [Authored]
    public bool dontUnloadOnDisable;

    public Action? atlasLoadedAction;

    private bool _isLoaded;

    public Atlas? panelAtlas { get; protected set; }

    public virtual void LoadAtlas()
    {
        if (!_isLoaded)
            panelAtlas = AtlasManager.Instance.LoadAtlasAtPath(atlasPath);
        // A failed load leaves this false, so the next enable or call tries again.
        _isLoaded = panelAtlas is not null;
        AssignImages();
        // Runs even when no atlas was found, so listeners must check panelAtlas.
        atlasLoadedAction?.Invoke();
    }

    public virtual void UnloadAtlas()
    {
        // If two holds exist, the atlas stays and these images keep their sprites; dropping the
        // last one destroys the atlas, which clears them.
        if (_isLoaded)
            AtlasManager.Instance.RemoveAtlas(atlasPath);
        (panelAtlas, _isLoaded) = (null, false);
    }

    protected override void OnEnable()
    {
        if (!_isLoaded && !dontLoadOnEnable)
            LoadAtlas();
    }

    protected override void OnDisable()
    {
        if (_isLoaded && !dontUnloadOnDisable)
            UnloadAtlas();
    }

    protected void AssignImages()
    {
        if (panelAtlas is null)
            return;
        foreach (var each in images)
            panelAtlas.AssignSprite(each.image, each.imageName);
        foreach (var group in imagesList)
            group.imageList.ForEach(image => panelAtlas?.AssignSprite(image, group.imagesName));
    }

    /// <summary>An image and the name of its sprite.</summary>
    [Authored]
    public sealed class ImageContainer
    {
        [Authored]
        public Image image;

        [Authored]
        public string imageName = "";
    }

    /// <summary>One or more images that show the same sprite.</summary>
    [Authored]
    public sealed class ImageListContainer
    {
        [Authored]
        public List<Image> imageList = [];

        [Authored]
        public string imagesName = "";
    }
}
