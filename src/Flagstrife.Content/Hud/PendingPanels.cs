using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Content.Hud;

/// <summary>Bare components for the panels that the hub holds and that have no layout yet.</summary>
[Pending]
internal sealed class PendingPanels : UiKit
{
    public static void Add(HudParts parts)
    {
        var hud = parts.Hub;
        hud.deadInformationPanel ??= Bare<DeadInformationPanel>(parts);
        hud.bloodSplatEffect ??= Bare<BloodSplatEffectOnScreen>(parts);
        UiReferences.RespawningUiPanel = UiReferences.RespawningUiPanel.OrNull() ?? Bare<RespawningUIPanel>(parts);
    }

    private static T Bare<T>(HudParts parts)
        where T : Component, new() => Box().Mount(parts.Front).Attach<T>();
}
