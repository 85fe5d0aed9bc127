namespace Flagstrife.Game.Audio;

/// <summary>One record, which several categories may list.</summary>
public sealed record AudioClipDataHolder(AudioClipData audioClipData);

/// <summary>An entry of a category: the id that callers ask for, and what it plays. Entries of one id are equal.</summary>
public record struct AudioCategoryData(string audioName, AudioClipDataHolder audioClipDataHolder)
{
    public readonly bool Equals(AudioCategoryData other) => audioName == other.audioName;

    public override readonly int GetHashCode() => audioName?.GetHashCode() ?? 0;
}

/// <summary>The sounds that are loaded and released together.</summary>
public sealed class AudioCategoryDataHolder
{
    public readonly List<AudioCategoryData> audioCategoryDatas = [];

    /// <summary>The index of the first entry with an id, or -1.</summary>
    public int GetAudioCategoryDataIndexOf(string? audioName)
    {
        for (var i = 0; i < audioCategoryDatas.Count; i++)
        {
            if (audioCategoryDatas[i].audioName == audioName)
                return i;
        }
        return -1;
    }

    public AudioCategoryData GetAudioCategoryDataOf(string? audioName) =>
        GetAudioCategoryDataIndexOf(audioName) is >= 0 and var index ? audioCategoryDatas[index] : default;

    public AudioClipDataHolder? GetAudioClipDataHolderOf(string? audioName) =>
        GetAudioCategoryDataOf(audioName).audioClipDataHolder;

    /// <summary>Whether some record, rather than some entry, bears the name.</summary>
    public bool CanContainsAudio(string? audioName) =>
        audioCategoryDatas.Exists(entry => entry.audioClipDataHolder.audioClipData.audioName == audioName);

    /// <summary>Numbers the listed records that are new to this category. It does not add them.</summary>
    public void AddAudioClip(List<AudioClipData> audioClipData)
    {
        for (var i = 0; i < audioClipData.Count; i++)
        {
            if (!CanContainsAudio(audioClipData[i].audioName))
                audioClipData[i] = audioClipData[i] with { audioClipId = audioCategoryDatas.Count };
        }
    }

    /// <summary>Has every clip made in the background, so that no first play is late.</summary>
    public void Prepare()
    {
        foreach (var entry in audioCategoryDatas)
            entry.audioClipDataHolder.audioClipData.audioClip?.Prepare();
    }
}
