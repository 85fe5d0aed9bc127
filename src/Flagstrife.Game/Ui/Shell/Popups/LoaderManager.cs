using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Shell.Popups;

/// <summary>The spinner over a model that is still loading.</summary>
public sealed class LoaderManager : Script
{
    [Authored]
    public SceneObject loaderObject;

    public void LoaderEnableInUi(Vector3 position, Vector3 offset)
    {
        SetLoaderInUi(position, offset);
        SceneObject.SetActive(true);
    }

    /// <summary>Puts the spinner over a point of the world.</summary>
    public void SetLoaderInUi(Vector3 position, Vector3 offset)
    {
        if (UiReferences.UiCamera is { } camera)
            loaderObject.Transform.Position = camera.WorldToScreenPoint(position + offset) with { Z = 0f };
    }

    public void LoaderDisableInUi() => SceneObject.SetActive(false);
}
