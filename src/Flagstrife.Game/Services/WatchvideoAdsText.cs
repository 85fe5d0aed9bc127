using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Services;

/// <summary>A hint beside a watch-video button, shown or hidden as videos are or are not to be had.</summary>
public sealed class WatchvideoAdsText : Script
{
    private Text? _text;

    public void IsEnableText(bool isShown) => (_text ??= Get<Text>())?.SceneObject.SetActive(isShown);

    protected override void OnCreate() => _text = Get<Text>();
}
