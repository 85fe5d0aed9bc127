using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Controls;

/// <summary>Marks a part of the HUD that is worked by pointing: the cursor is free while it is on show.</summary>
public sealed class FreesCursor : Component
{
    public static bool AnyOnShow => Live.Exists(ControlGate.IsOnShow);

    private static List<FreesCursor> Live => Runtime.Get<Registry>().Live;

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    private sealed class Registry : EngineSystem
    {
        public List<FreesCursor> Live { get; } = [];
    }
}
