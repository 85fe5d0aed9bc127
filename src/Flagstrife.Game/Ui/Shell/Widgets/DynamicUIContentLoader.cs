using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Shell.Widgets;

/// <summary>Marks the object under which interface made during the run belongs.</summary>
public sealed class DynamicUIContentLoader : Component
{
    public static DynamicUIContentLoader? Instance
    {
        get => field.OrNull();
        private set;
    }

    protected override void OnCreate() => Instance ??= this;
}
