/*
 * Sets the game's language from a list and marks the current one. A language and its mark share an
 * index, so both lists must keep the same order.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Shell.Widgets;

namespace Flagstrife.Game.Ui.Shell.Settings;

/// <summary>A row of language buttons.</summary>
public sealed class LanguageChoice : Script
{
    [Authored]
    public List<string> languages = [];

    [Authored]
    public List<SceneObject> marks = [];

    public void SelectLanguage(int index)
    {
        // An index outside the list throws here, before the marks change.
        Translations.Language = languages[index];
        marks.ShowOnly(index);
    }

    protected override void OnEnable() => marks.ShowOnly(languages.IndexOf(Translations.Language));
}
