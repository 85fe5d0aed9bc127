using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Audio;

/// <summary>Holds the sounds of the weapon kinds that have been taken in hand, until its match scene goes.</summary>
public sealed class GameplaySoundCategoryManager : Script
{
    private readonly Dictionary<CommonDataType, AudioCategorySlot> _slots = [];

    private static readonly SceneSlot<GameplaySoundCategoryManager> InstanceSlot = new();

    public static GameplaySoundCategoryManager? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    /// <summary>The kind whose category a weapon kind plays from.</summary>
    public static CommonDataType SoundKindOf(CommonDataType kind) =>
        CommonDataHolder.Instance.gameCommonData.replaceCommonDataType.GetValueOrDefault(kind, kind);

    public void LoadWeaponCategoryDataHolder(CommonDataType commonDataType) =>
        SlotOf(commonDataType).Load(AudioLabels.Weapons, SoundKindOf(commonDataType).ToString());

    public void UnloadWeaponCategoryDataHolder(CommonDataType commonDataType) => SlotOf(commonDataType).ReleaseLater();

    public void UnloadAllWeaponCategoryDataHolder()
    {
        foreach (var slot in _slots.Values)
            slot.Release();
        _slots.Clear();
    }

    /// <summary>For a kind that is not loaded, this starts the load and gives an empty record.</summary>
    public AudioClipData GetWeaponCategoryAudioClipData(CommonDataType commonDataType, string audioId)
    {
        var slot = SlotOf(commonDataType);
        if (slot.Category is null)
            LoadWeaponCategoryDataHolder(commonDataType);
        return slot[audioId];
    }

    /// <summary>Takes the kind as it is: see <see cref="SoundKindOf"/>.</summary>
    public bool ContainsDataHolder(CommonDataType commonDataType) =>
        _slots.GetValueOrDefault(commonDataType)?.Category is not null;

    protected override void OnCreate() => Instance ??= this;

    protected override void OnDestroy() => UnloadAllWeaponCategoryDataHolder();

    private AudioCategorySlot SlotOf(CommonDataType kind)
    {
        kind = SoundKindOf(kind);
        if (!_slots.TryGetValue(kind, out var slot))
            _slots[kind] = slot = new AudioCategorySlot();
        return slot;
    }
}
