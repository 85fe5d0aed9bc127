using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Assets.Sprites;

/// <summary>Fills the repeated items of a list from one or more atlases while the list is shown.</summary>
public class UIAtlasLoaderLoop : Script
{
    [Authored]
    public List<AtlasContainer> atlases = [];

    /// <summary>Its children are the items.</summary>
    [Authored]
    public Transform parent;

    /// <summary>The atlas and the sprite of each item's own image.</summary>
    [Authored]
    public int panelAtlasIndex;

    [Authored]
    public string childImageName = "";

    [Authored]
    public List<IndexImagenamePair> IndexImagenamePairs = [];

    /// <summary>Only what this loader took itself is released, never what it borrowed.</summary>
    private readonly List<string> _heldPaths = [];

    public virtual void LoadAtlas()
    {
        UnloadAtlas();
        foreach (var container in atlases)
        {
            if (AtlasManager.Instance.LoadAtlasAtPath(container.atlasPath) is not null)
                _heldPaths.Add(container.atlasPath);
        }

        AssignImages(atlases);
    }

    public void UnloadAtlas()
    {
        _heldPaths.ForEach(AtlasManager.Instance.RemoveAtlas);
        _heldPaths.Clear();
    }

    protected override void OnEnable() => LoadAtlas();

    protected override void OnDisable() => UnloadAtlas();

    protected void AssignImages(List<AtlasContainer> containers)
    {
        for (var i = 0; containers.Count > 0 && i < parent.Children.Count; i++)
        {
            var item = parent.Children[i];
            var ownAtlas = Math.Max(0, containers.FindIndex(each => each.minIndex <= i && i <= each.maxIndex));
            Assign(item, panelAtlasIndex, childImageName);
            foreach (var pair in IndexImagenamePairs)
            {
                if (pair.appendIndexToName)
                    Assign(item.Children[pair.index], ownAtlas, pair.imageName + i);
                else
                    Assign(item.Children[pair.index], pair.panelAtlasIndex, pair.imageName);
            }
        }

        void Assign(Transform node, int container, string spriteName) =>
            AtlasManager
                .Instance.GetAtlasRefernce(containers[container].atlasPath)
                ?.AssignSprite(node.Require<Image>(), spriteName);
    }

    /// <summary>An atlas, and the range of items whose numbered sprites it holds.</summary>
    public readonly record struct AtlasContainer(string atlasPath, int minIndex, int maxIndex);

    /// <summary>The sprite of each item's child number <paramref name="index"/>.</summary>
    public readonly record struct IndexImagenamePair(
        int panelAtlasIndex,
        int index,
        string imageName,
        bool appendIndexToName
    );
}
