using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Popups;

namespace Flagstrife.Content.Shell;

/// <summary>The menu scene.</summary>
public sealed class MenuScene : UiKit
{
    public static void Build()
    {
        LongLivedObjects.AddInterface();

        UiReferences.MainMenuCanvas = Canvas("MainMenu")
            .With(Backdrop(LogoScene.Emblem(168f).At(Align.Centre)))
            .Mount();

        Canvas("MenuPopups", ShellOrder.Popups)
            .With(
                UiReferences.LoaderManager = ShellPopups.Loader(),
                UiReferences.ExitPanelPopup = ShellPopups.Exit(),
                UiReferences.ErrorPopup = ShellPopups.Error(),
                UiReferences.NecessaryUpdatePopup = ShellPopups.Update()
            )
            .Set(canvas => UiReferences.PopupSequencers = canvas.Attach<PopupSequencer>())
            .Mount();
    }
}
