using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Store.Rewards;

/// <summary>Shows rewards as tiles, applies them in order and saves. Only then can it be closed.</summary>
public sealed class RewardsPopup : Script
{
    private const float OpeningSeconds = 0.2f;
    private const float SingleTileSeconds = 1.25f;
    private const int HandOverFrames = 5;
    private const float MusicFadeSeconds = 1.5f;
    private const float FullMusicSetting = 10f;

    /// <summary>Raised by each reward when it is done.</summary>
    public static bool giveNextReward;

    [Authored]
    public Template giftBoxPrefab,
        weaponGiftBoxPrefab,
        clothGiftBoxPrefab;

    [Authored]
    public Transform giftScrollView;

    [Authored]
    public Button okButton,
        closeButton,
        equipButton;

    [Authored]
    public Image backGroundImage;

    [Authored]
    public Text popupTitleText;

    /// <summary>The kinds after which, given alone, Equip and Close are offered in place of OK.</summary>
    [Authored]
    public List<RewardItem> equippedRewardItems = [];

    public Action? onOkButtonAction;
    public Action? onEquipButtonAction;

    /// <summary>Whether the OK action is forgotten once it has run.</summary>
    public bool canClearOkAction;

    /// <summary>The place in the list of the reward being applied.</summary>
    public int rewardIndex;

    private readonly List<GiftBox> _giftBoxs = [];
    private readonly List<SceneObject> _particals = [];
    private int _chimedFrame = -1;

    /// <summary>Shows all the rewards at once.</summary>
    /// <param name="onApplied">Runs in the same step as the save that holds the rewards.</param>
    public void RewardPopupEnable(
        List<RewardData> rewards,
        int particalNumber,
        string title,
        Action? onApplied = null
    ) => Open([.. rewards], particalNumber, title, tileSeconds: 0f, onApplied);

    /// <summary>Shows one reward.</summary>
    /// <param name="onApplied">Runs in the same step as the save that holds the reward.</param>
    public void RewardPopupEnable(RewardData reward, int particalNumber, string title, Action? onApplied = null) =>
        Open([reward], particalNumber, title, SingleTileSeconds, onApplied);

    /// <summary>
    /// Shows the popup with one more tile, at the place of the reward being applied, and lets the next reward go. The
    /// reward itself is applied by whoever gives it.
    /// </summary>
    public void AddRewardToRewardPopup(RewardData reward, int particalNumber, int premiumPoint)
    {
        SceneObject.SetActive(true);
        AddTile(reward, particalNumber, rewardIndex);
        giveNextReward = true;
    }

    public void OkClicked()
    {
        Close();
        onOkButtonAction?.Invoke();
        if (canClearOkAction)
            onOkButtonAction = null;
    }

    public void OnEquipClicked()
    {
        Close();
        onEquipButtonAction?.Invoke();
        onEquipButtonAction = null;
    }

    public void Close() => SceneObject.SetActive(false);

    public void ButtonManager(bool equip, bool close, bool ok)
    {
        equipButton.SceneObject.SetActive(equip);
        closeButton.SceneObject.SetActive(close);
        okButton.SceneObject.SetActive(ok);
    }

    protected override void OnEnable()
    {
        ClearTiles();
        UiReferences.LoadSprite(backGroundImage, Constants.RewardPopupBg);
    }

    protected override void OnDisable()
    {
        UiReferences.UnloadResourceImage(backGroundImage);
        ClearTiles();
        if (UiReferences.WeeklyGiftController is { SceneObject.ActiveSelf: false })
            UiReferences.PopupSynchronizationManager();
    }

    /// <summary>Brings the lobby music back to the player's volume after a reward's chimes.</summary>
    public static void RestoreMusic()
    {
        var setting = DataManager.Instance.Gamedata.gameSettings.musicVolumeValue;
        if (setting > 0f && AudioManager.Instance.OrNull() is { } audio)
            Routine.RunWhileAlive(
                audio.SceneObject,
                audio.MusicVolumeFadeInOut(setting / FullMusicSetting, MusicFadeSeconds, false, null)
            );
    }

    private void Open(
        List<RewardData> rewards,
        int particalNumber,
        string title,
        float tileSeconds,
        Action? onApplied = null
    )
    {
        popupTitleText.Value = Translations.Get(title);
        SceneObject.SetActive(true);
        ButtonManager(false, false, false);

        // It outlasts the popup's being hidden, so that no reward is lost.
        Routine.RunWhileAlive(SceneObject, ShowAndApply(rewards, particalNumber, tileSeconds, onApplied));
    }

    private IEnumerator<Wait> ShowAndApply(
        List<RewardData> rewards,
        int particalNumber,
        float tileSeconds,
        Action? onApplied
    )
    {
        yield return Wait.Seconds(OpeningSeconds);
        foreach (var reward in rewards)
        {
            AddTile(reward, particalNumber);
            if (tileSeconds > 0f)
                yield return Wait.Seconds(tileSeconds);
        }

        foreach (
            var (index, reward) in rewards
                .Index()
                .Where(entry => entry.Item.rewardItem is > RewardItem.None and <= RewardItem.InGameEvents)
        )
        {
            rewardIndex = index;
            giveNextReward = false;
            RewardGiver.GiveReward(reward);
            while (!giveNextReward)
                yield return Wait.Frames(HandOverFrames);
        }
        // What the caller marks goes into the same save as the rewards.
        onApplied?.Invoke();
        DataManager.Instance.SaveGameData(compulsory: true);
        PlayGameServicesManager.Instance?.SynchronizeDataToServer();

        var canEquip = rewards is [var only] && equippedRewardItems.Contains(only.rewardItem);
        ButtonManager(canEquip, canEquip, !canEquip);
        RestoreMusic();
    }

    /// <param name="place">Where in the list the tile goes; -1 puts it after the others.</param>
    private void AddTile(RewardData reward, int particalNumber, int place = -1)
    {
        var template = reward.rewardItem switch
        {
            RewardItem.Weapon => weaponGiftBoxPrefab,
            RewardItem.Cloth => clothGiftBoxPrefab,
            _ => giftBoxPrefab,
        };
        var tile = Pools.Get(Constants.InGamePoolName).Spawn(template, giftScrollView).Require<GiftBox>();
        tile.Transform.LocalScale = Vector3.One;
        tile.Transform.SiblingIndex =
            place >= 0 ? Math.Min(place, giftScrollView.Children.Count - 1) : giftScrollView.Children.Count - 1;
        // Tiles shown together ring once: the same chime twice in step only doubles its loudness. A tile of a
        // later frame rings again, even while the last chime still sounds: it is a reward of its own.
        if (_chimedFrame != Clock.Frame)
        {
            _chimedFrame = Clock.Frame;
            AudioManager.Instance.OrNull()?.PlaySfx(Constants.ItemGetInUi, false);
        }
        if (CommonDataHolder.Instance.uiParticalSystem.particals.ElementAtOrDefault(particalNumber) is { } effect)
            _particals.Add(effect.Spawn(tile.Transform));
        RewardGiver.SetRewardText(reward, tile.giftText);
        UiReferences.LoadSprite(tile.giftImage, RewardGiver.GetRewardImagePath(reward));
        _giftBoxs.Add(tile);
    }

    private void ClearTiles()
    {
        _particals.ForEach(effect => effect.Destroy());
        _particals.Clear();
        foreach (var tile in _giftBoxs)
        {
            UiReferences.UnloadResourceImage(tile.giftImage);
            Pools.Despawn(tile.SceneObject);
        }
        _giftBoxs.Clear();
    }
}
