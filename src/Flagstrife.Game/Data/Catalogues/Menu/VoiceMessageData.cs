/*
 * Pairs a quick message's text with its menu tab, and is looked up by voiceMessageId.
 */
namespace Flagstrife.Game.Data.Catalogues.Menu;

/// <summary>A quick message to the team.</summary>
public sealed class VoiceMessageData : ICatalogueRow
{
    public string voiceMessage { get; init; } = "";
    public int voiceMessageId { get; init; }
    public VoiceCategory voiceCategory { get; init; }

    int ICatalogueRow.Key => voiceMessageId;
}
