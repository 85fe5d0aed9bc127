using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Assets.Sprites;

/// <summary>Fills the repeated items of a list from one or more atlases while the list is shown.</summary>
public class UIAtlasLoaderLoop : Script
{
    [Authored]
    public List<AtlasContainer> atlases = [];

    [Authored]
    public ImageIndexHierarchyContainer imageindexHierarchy = new();

    /// <summary>Only what this loader took itself is released, never what it borrowed.</summary>
    private readonly List<AtlasContainer> _held = [];

    public virtual void LoadAtlas()
    {
        UnloadAtlas();
        foreach (var container in atlases)
        {
            container.panelAtlas = AtlasManager.Instance.LoadAtlasAtPath(container.atlasPath);
            if (container.panelAtlas is not null)
                _held.Add(container);
        }

        AssignImages(atlases);
    }

    public void UnloadAtlas()
    {
        foreach (var container in _held)
        {
            AtlasManager.Instance.RemoveAtlas(container.atlasPath);
            container.panelAtlas = null;
        }
        _held.Clear();
    }

    protected override void OnEnable() => LoadAtlas();

    protected override void OnDisable() => UnloadAtlas();

    protected void AssignImages(List<AtlasContainer> containers)
    {
        if (containers.Count == 0 || imageindexHierarchy.parent is not { } parent)
            return;
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var item = parent.Children[i];
            Assign(item, imageindexHierarchy.panelAtlasIndex, imageindexHierarchy.childImageName);
            foreach (var pair in imageindexHierarchy.IndexImagenamePairs)
            {
                if (pair.appendIndexToName)
                    Assign(item.Children[pair.index], GetAtlasIndex(containers, i), pair.imageName + i);
                else
                    Assign(item.Children[pair.index], pair.panelAtlasIndex, pair.imageName);
            }
        }

        void Assign(Transform node, int container, string spriteName) =>
            containers[container].panelAtlas.OrNull()?.AssignSprite(node.Require<Image>(), spriteName);
    }

    /// <summary>The first container whose range holds the item, or the first container when none does.</summary>
    protected static int GetAtlasIndex(List<AtlasContainer> containers, int index) =>
        Math.Max(0, containers.FindIndex(each => each.minIndex <= index && index <= each.maxIndex));

    /// <summary>An atlas, and the range of items whose numbered sprites it holds.</summary>
    [Authored]
    public sealed class AtlasContainer
    {
        [Authored]
        public string atlasPath = "";

        [Authored]
        public int minIndex;

        [Authored]
        public int maxIndex;

        /// <summary>The atlas while it is loaded.</summary>
        public Atlas? panelAtlas;
    }

    /// <summary>Where the items are, and which sprites their images get.</summary>
    [Authored]
    public sealed class ImageIndexHierarchyContainer
    {
        /// <summary>Its children are the items.</summary>
        [Authored]
        public Transform? parent;

        /// <summary>The atlas of each item's own image.</summary>
        [Authored]
        public int panelAtlasIndex;

        [Authored]
        public string childImageName = "";

        [Authored]
        public List<IndexImagenamePair> IndexImagenamePairs = [];
    }

    /// <summary>The sprite of each item's child number <paramref name="index"/>.</summary>
    public readonly record struct IndexImagenamePair(
        int panelAtlasIndex,
        int index,
        string imageName,
        bool appendIndexToName
    );
}
