namespace Flagstrife.Game.Data.Catalogues.Menu;

/// <summary>The tab under which a quick message is listed.</summary>
public enum VoiceCategory
{
    None = 0,
    Tactics = 1,
    Movement = 2,
    Discussion = 3,
}
