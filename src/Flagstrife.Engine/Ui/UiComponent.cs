using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Ui;

/// <summary>A component of an object that has a <see cref="Ui.RectTransform"/>.</summary>
public abstract class UiComponent : Component
{
    public RectTransform RectTransform => (RectTransform)Transform;
}
