/*
 * Shows the page and the tab mark of one index, so both lists need the same order; panels override
 * EnableSelectedPanel to fill a page.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Shell.Widgets;

namespace Flagstrife.Game.Ui.Shell.Settings;

/// <summary>A screen of pages, of which one shows.</summary>
public abstract class TabbedPanel : MenuPanel
{
    [Authored]
    public List<SceneObject> panelsList = [],
        tabMarks = [];

    public virtual void EnableSelectedPanel(int tab)
    {
        panelsList.ShowOnly(tab);
        tabMarks.ShowOnly(tab);
    }
}
