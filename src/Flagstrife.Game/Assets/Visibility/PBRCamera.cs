using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Visibility;

/// <summary>Names the camera that <see cref="VisibilityManager"/> tests against. Without one, nobody is hidden.</summary>
public static class PBRCamera
{
    public static SceneCamera? camera
    {
        get => field.OrNull();
        set;
    }
}
