using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Audio;

/// <summary>The hold on one category: empty, loading or loaded, and perhaps about to be released.</summary>
internal sealed class AudioCategorySlot
{
    /// <summary>Long enough for the last sounds of a place to ring out.</summary>
    private const float ReleaseDelaySeconds = 10f;

    private AssetHandle<AudioCategoryDataHolder>? _handle;
    private int? _pendingRelease;

    public AudioCategoryDataHolder? Category => _handle?.Result;

    /// <summary>A copy of the record of an id; empty when it is unknown or the category is not loaded.</summary>
    public AudioClipData this[string? audioId] => Category?.GetAudioClipDataHolderOf(audioId)?.audioClipData ?? default;

    /// <summary>Calls off a pending release. Overlapping loads share one handle; a failed one never calls back.</summary>
    public void Load(string label, string name, Action? onLoaded = null)
    {
        CancelRelease();
        if (_handle is null or { IsDone: true, Result: null })
        {
            if (AssetCatalogue.Locate<AudioCategoryDataHolder>(name, label) is not { } location)
                return;
            _handle = AssetCatalogue.LoadAsync<AudioCategoryDataHolder>(location).Then(loaded => loaded?.Prepare());
        }
        if (onLoaded is null)
            return;
        _handle.Then(loaded =>
        {
            if (loaded is not null)
                onLoaded();
        });
    }

    /// <param name="onlyIf">Asked when the delay is over.</param>
    public void ReleaseLater(Func<bool>? onlyIf = null, Action? onReleased = null)
    {
        CancelRelease();
        _pendingRelease = Routine.Run(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(ReleaseDelaySeconds);
            _pendingRelease = null;
            if (onlyIf?.Invoke() == false)
                yield break;
            Release();
            onReleased?.Invoke();
        }
    }

    public void Release()
    {
        CancelRelease();
        _handle?.Release();
        _handle = null;
    }

    private void CancelRelease()
    {
        if (_pendingRelease is { } routine)
            Routine.Kill(routine);
        _pendingRelease = null;
    }
}
