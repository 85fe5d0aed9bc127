using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Assets.Instancing;

/// <summary>Brings in the instance renderers for the camera on its object, once the scene has settled.</summary>
public sealed class LoadInstanceRenderer : Script
{
    public const string ResourceName = "InstanceRenderers";

    private const float DelaySeconds = 2f;

    protected override void OnStart() => StartRoutine(Load());

    private IEnumerator<Wait> Load()
    {
        yield return Wait.Seconds(DelaySeconds);
        var template = Resources.LoadAsync<Template>(ResourceName);
        yield return Wait.Until(() => template.IsDone);
        template.Result?.Spawn().Require<InstanceRendererHelper>().camera = Require<SceneCamera>();
        Enabled = false;
    }
}
