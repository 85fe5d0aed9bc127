/*
 * Shortens the text each time the object is enabled or ResetText is called, and adds two dots to
 * what it cuts.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Ui.Shell.Profile;

/// <summary>Cuts a long text short.</summary>
public sealed class TextLimit : Script
{
    /// <summary>Without one, the text on this object.</summary>
    [Authored]
    public Text? nameText;

    [Authored]
    public int textLimit = 12;

    public void ResetText()
    {
        var text = nameText ??= this.Require<Text>();
        // With a limit of 12, a text of 15 characters keeps 12 and becomes 14 long with the dots.
        // If the twelfth is the first half of a surrogate pair, only 11 are kept, so the pair is
        // not split. The limit must be at least 1.
        if (text.Value.Length > textLimit)
            text.Value =
                text.Value[..(char.IsHighSurrogate(text.Value[textLimit - 1]) ? textLimit - 1 : textLimit)] + "..";
    }

    protected override void OnEnable() => ResetText();
}
