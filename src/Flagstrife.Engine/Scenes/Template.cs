namespace Flagstrife.Engine.Scenes;

/// <summary>A tree of objects outside any scene, built on first use. It runs no hooks; its copies do.</summary>
public sealed class Template
{
    private readonly Func<SceneObject> _build;
    private SceneObject? _root;

    public Template(string name, Action<SceneObject> build)
        : this(
            name,
            () =>
            {
                var root = new SceneObject(name);
                build(root);
                return root;
            }
        ) { }

    /// <summary>For a builder that makes its own root.</summary>
    public Template(string name, Func<SceneObject> build) => (Name, _build) = (name, build);

    public string Name { get; }

    public SceneObject Root => _root ??= Runtime.Get<SceneSystem>().BuildOutsideScene(_build);

    public SceneObject Spawn(Transform? parent = null) => Root.Copy(parent);

    public SceneObject Spawn(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Root.Copy(position, rotation, parent);

    public override string ToString() => Name;
}
