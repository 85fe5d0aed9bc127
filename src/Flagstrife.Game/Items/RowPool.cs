using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Items;

/// <summary>Reuses copies of a hidden row. Spares wait beside it, so they last as long as their screen.</summary>
internal sealed class RowPool<T>(T template)
    where T : Component
{
    private readonly Stack<T> _spares = [];

    /// <summary>A row on show, as the last child of <paramref name="parent"/>.</summary>
    public T Take(Transform parent)
    {
        var row = _spares.TryPop(out var spare)
            ? spare
            : template.SceneObject.Copy(template.Transform.Parent).Require<T>();
        row.Transform.SetParent(parent, keepWorldPose: false);
        row.SceneObject.SetActive(true);
        return row;
    }

    public void Return(T row)
    {
        row.SceneObject.SetActive(false);
        row.Transform.SetParent(template.Transform.Parent, keepWorldPose: false);
        _spares.Push(row);
    }
}
