using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Assets;

/// <summary>Says where a pooled instance belongs, wherever it has been moved since.</summary>
internal sealed class PoolTicket(SceneObject instance, Stack<PoolTicket> home)
{
    public SceneObject Instance => instance;

    /// <summary>The spare instances of the same template.</summary>
    public Stack<PoolTicket> Home => home;

    public bool IsOut { get; set; }
}
