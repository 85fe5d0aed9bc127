using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;

namespace Flagstrife.Content.Kits.Ui;

/// <summary>The inactive parent of new nodes, so that no hook runs before a layout is whole and mounted.</summary>
internal sealed class Workbench : EngineSystem
{
    private SceneObject? _bench;

    public static RectTransform NewNode(string name) =>
        (RectTransform)SceneObject.Create<RectTransform>(name, Runtime.Get<Workbench>().Bench).Transform;

    private Transform Bench => (_bench = _bench.OrNull() ?? SceneObject.CreateHolder(nameof(Workbench))).Transform;
}
