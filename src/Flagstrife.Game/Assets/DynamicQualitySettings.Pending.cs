/*
 * Accepts quality requests and does nothing with them: the methods have empty bodies, and nothing
 * here raises maxQualitySelected.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets;

[Pending]
public partial class DynamicQualitySettings : Script
{
    public static Action<int>? maxQualitySelected;

    public static void InvokeMaxQualitySelected() { }

    public static void SetQualitySettings(QualitySetting quality, bool reset) { }

    public static void SetRenderPipeLineAsset(bool insideGameplay) { }

    public static void RecordDynamicQuality() { }

    /// <summary>
    /// Null on every read, so callers need a null check before ShouldSendAnalytics.
    /// </summary>
    public static DynamicQualitySettings? Instance => null;

    public void ShouldSendAnalytics(Action<int> report) { }

    public static int minQualityStep;
}
