/*
 * Finds quick messages by id and reads their text or tab.
 */
namespace Flagstrife.Game.Data.Catalogues.Menu;

/// <summary>The quick messages.</summary>
public sealed class VoiceMessageDataHolder : DataHolder<VoiceMessageDataHolder>
{
    public List<VoiceMessageData> voiceMessageDatas = [];

    public int GetVoiceMessageDataIndexOf(int messageId) => voiceMessageDatas.IndexOfKey(messageId);

    /// <summary>
    /// A miss gives an empty text and category None, so GetVoiceMessage and GetVoiceCategory need
    /// no null check.
    /// </summary>
    public VoiceMessageData GetVoiceMessageDataOf(int messageId) => voiceMessageDatas.RowOrEmpty(messageId);

    public string GetVoiceMessage(int messageId) => GetVoiceMessageDataOf(messageId).voiceMessage;

    public VoiceCategory GetVoiceCategory(int messageId) => GetVoiceMessageDataOf(messageId).voiceCategory;
}
