/*
 * Runs the monthly missions screen. On enable it opens the first tab, spawns a pooled row for each
 * mission under the tab that the mission names, and starts a countdown; on disable it gives the
 * rows back and stops the countdown. OnPinClipClicked hides the lists and shows one reward by
 * itself, on the menu's character, on a stage or as a picture, and the back button undoes that
 * before it leaves the screen. What a preview changes is noted in fields and put back by
 * ClosePreview through EndModelling, so a new kind of preview must be undone there too.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Appearance.Menu;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Store.Armory;
using Flagstrife.Game.Ui.Store.Bags;
using Flagstrife.Game.Ui.Store.Others;
using Flagstrife.Game.Ui.Store.Panels;
using Flagstrife.Game.Ui.Store.Parachutes;
using Flagstrife.Game.Ui.Store.Rewards;
using Flagstrife.Game.Ui.Store.Vehicles;

namespace Flagstrife.Game.Ui.Missions;

/// <summary>The month's missions by tab, with their bars and rewards, and the time left in the month.</summary>
public sealed class MissionPanel : MenuPanel
{
    public const string Background = "BG/InventoryBG";

    /// <summary>How a death crate first faces, as in the store.</summary>
    private static readonly Vector3 CrateTurn = new(0f, 25f, 0f);

    [Authored]
    public Template missionTaskPre;

    [Authored]
    public Image chapterIcon,
        rewardShowImage,
        missionListBg;

    [Authored]
    public Text monthlyMissionText,
        missionMonthCompleteTimer,
        rewardValueShowText,
        rewardDescriptionText;

    [Authored]
    public SceneObject leftSidePanel;

    /// <summary>The screen's own ground, taken away while the menu's character models a cloth in front of it.</summary>
    [Authored]
    public Image? screenGround;

    /// <summary>Where the rewards' models stand on the stage: as in the store, each kind at its own size.</summary>
    [Authored]
    public Transform weaponStand,
        vehicleStand,
        canopyStand,
        crateStand,
        wallStand;

    /// <summary>Where a bag reward lies, with the bags' places.</summary>
    [Authored]
    public UiItemsLoader bagStage;

    /// <summary>
    /// The tab lists run in parallel: index i in each of them belongs to tab i. The length of this
    /// one decides which tab numbers are valid.
    /// </summary>
    [Authored]
    public List<ScrollView> missionScrollRects = [];

    [Authored]
    public List<Image> missionHowerImages = [],
        missionNormalImages = [],
        missionClaimReminderIcons = [];

    [Authored]
    public List<Text> missionTexts = [];

    [Authored]
    public Color selectedTabText = Color.Black,
        tabText = Color.White;

    public ScrollView? selectedMissionScrollRect;

    /// <summary>
    /// The rows now spawned. They are borrowed from the pool by BuildRows and given back in
    /// OnDisable.
    /// </summary>
    private readonly List<MissionTaskPrefab> _missionTaskPrefabs = [];
    /// <summary>
    /// The handle of the countdown routine, kept so that OnDisable can kill it.
    /// </summary>
    private int _missionMonthCompleteWatch;
    private readonly EmotePreview _emotes = new();
    /// <summary>
    /// Filled in OnCreate, because a field initializer cannot read the authored stands of the same
    /// object.
    /// </summary>
    private Dictionary<RewardItem, ItemPreview> _previews = [];
    /// <summary>
    /// Set while a stage preview is open, null otherwise; EndModelling closes it.
    /// </summary>
    private ItemPreview? _openPreview;
    /// <summary>
    /// True while a reward is shown by itself, so that the back button closes the reward and not
    /// the screen.
    /// </summary>
    private bool _backFromRewardPinScreen;
    private bool _showsCharacter;
    /// <summary>
    /// Guards _groundAlpha: a second clearing would otherwise save the alpha 0 as the one to
    /// restore.
    /// </summary>
    private bool _groundCleared;
    /// <summary>
    /// The body to return to after a cloth preview that switched it, or -1 when there was no
    /// switch.
    /// </summary>
    private int _genderBeforePreview = -1;
    private float _groundAlpha = 1f;
    /// <summary>
    /// The open tab, or -1 for none, which lets the first click on tab 0 pass the check for a
    /// repeated tab.
    /// </summary>
    private int _selectedId = -1;

    public IReadOnlyList<MissionTaskPrefab> Rows => _missionTaskPrefabs;

    public int SelectedTab => _selectedId;

    /// <summary>The time left, as the timer shows it.</summary>
    public static string Remaining(TimeSpan left) =>
        left.TotalHours > 24 ? $"{(int)left.TotalDays:00}d  {left.Hours:00}h"
        : left.TotalHours > 1 ? $"{left.Hours:00}h  {left.Minutes:00}m"
        : $"{left.Minutes:00}m  {left.Seconds:00}s";

    /// <summary>
    /// Shows one tab's list and hides the others. A repeated click or a number outside the scroll
    /// lists changes nothing.
    /// </summary>
    public void OnMissionButtonClicked(int tab)
    {
        if (tab == _selectedId || tab < 0 || tab >= missionScrollRects.Count)
            return;
        _selectedId = tab;
        selectedMissionScrollRect = missionScrollRects[tab];
        // Every tab is set, not just the old and the new one, so the result does not depend on
        // what was active before. The images and labels may be fewer than the lists, as a missing
        // one is skipped.
        for (var i = 0; i < missionScrollRects.Count; i++)
        {
            var selected = i == tab;
            missionScrollRects[i].SceneObject.SetActive(selected);
            missionHowerImages.ElementAtOrDefault(i)?.SceneObject.SetActive(selected);
            missionNormalImages.ElementAtOrDefault(i)?.SceneObject.SetActive(!selected);
            if (missionTexts.ElementAtOrDefault(i) is { } label)
                label.Color = selected ? selectedTabText : tabText;
        }
    }

    public void BackButtonPressed()
    {
        if (_backFromRewardPinScreen)
        {
            _backFromRewardPinScreen = false;
            ClosePreview();
            return;
        }
        UiReferences.BackButtonPressed();
    }

    /// <summary>
    /// Marks the tabs that hold a claimable reward. A row belongs to the tab whose content is its
    /// parent, so no tab number is kept on the row. It reads canRewardClaim, so it must run after
    /// the rows have been filled or refilled.
    /// </summary>
    public void EnableClaimReminderIcon()
    {
        for (var tab = 0; tab < missionClaimReminderIcons.Count; tab++)
        {
            var content = missionScrollRects.ElementAtOrDefault(tab)?.Content;
            missionClaimReminderIcons[tab]
                .SceneObject.SetActive(
                    _missionTaskPrefabs.Exists(row => row.canRewardClaim && row.Transform.Parent == content)
                );
        }
    }

    /// <summary>
    /// Shows a step's reward by itself, with its name: a cloth or an emote on the menu's character, the other kinds that
    /// the store shows on its stage as the store shows them, and the rest by their picture.
    /// </summary>
    public void OnPinClipClicked(RewardData reward)
    {
        _backFromRewardPinScreen = true;
        ShowLists(false);
        // For these three kinds the payload is shown as an amount, so a payload of 50 reads "x
        // 50". The others clear the text.
        rewardValueShowText.Value = reward.rewardItem is RewardItem.C1 or RewardItem.C4 or RewardItem.RentCard
            ? "x " + reward.payload
            : "";
        var (id, skin) = RewardBase.Split(reward.payload);
        var body = UiReferences.PlayerBodyPartManager.OrNull();
        // A cloth that the data does not know, or a missing character, falls through. The previews
        // hold no entry for cloths or emotes, so such a reward ends at its picture.
        if (
            reward.rewardItem == RewardItem.Cloth
            && ClothsDataHolder.Instance.GetIndexOfClothData(id) >= 0
            && body is not null
        )
            ModelCloth(body, id);
        else if (reward.rewardItem == RewardItem.DanceAnimation && body is not null)
        {
            ShowCharacter(body);
            _emotes.Show(id, skin);
        }
        else if (_previews.GetValueOrDefault(reward.rewardItem) is { } preview)
        {
            // The preview is remembered as it opens, since EndModelling closes only what
            // _openPreview holds.
            ClearGround();
            (_openPreview = preview).Open();
            preview.Show(id, skin);
        }
        else
        {
            // The picture loaded here is unloaded and hidden again by ClosePreview.
            UiReferences.LoadSprite(rewardShowImage, RewardGiver.GetRewardImagePath(reward));
            rewardShowImage.SceneObject.SetActive(true);
        }
        RewardGiver.SetRewardText(reward, rewardDescriptionText);
        rewardDescriptionText.SceneObject.SetActive(true);
    }

    /// <summary>What the open preview shows on the stage, if it shows a model there.</summary>
    public SceneObject? PreviewModel =>
        _openPreview switch
        {
            WeaponPreview weapon => weapon.Model,
            CarPreview car => car.Model,
            ModelPreview model => model.Model,
            SprayPreview spray => spray.Spray,
            BagPreview => bagStage.renderer.SceneObject,
            _ => null,
        };

    /// <summary>Whether the menu's character stands in front of the screen, as for a cloth or an emote.</summary>
    public bool ShowsCharacter => _showsCharacter;

    protected override void OnCreate()
    {
        base.OnCreate();
        _previews = new()
        {
            [RewardItem.Weapon] = new WeaponPreview(weaponStand),
            [RewardItem.Carskin] = new CarPreview(vehicleStand),
            [RewardItem.StorageBagSkin] = new BagPreview(null, bagStage),
            [RewardItem.ParachuteSkin] = new ModelPreview(canopyStand, ParachuteSkins.Folder, default),
            [RewardItem.Lootbox] = new ModelPreview(crateStand, Constants.LootboxPath, CrateTurn),
            [RewardItem.Graffiti] = new SprayPreview(wallStand),
        };
    }

    /// <summary>
    /// Puts a cloth on the menu's character in front of the screen, switching it to the cloth's body for as long as the
    /// preview lasts.
    /// </summary>
    private void ModelCloth(PlayerBodyPartManager body, int clothId)
    {
        ShowCharacter(body);
        var gender = ClothsDataHolder.Instance.GetIsMaleCloth(clothId)
            ? PlayerManager.MalePrefabId
            : PlayerManager.FemalePrefabId;
        // With the right body already in use the cloth goes on at once, and _genderBeforePreview
        // stays -1, so nothing is switched back later.
        if (Record.Genders == gender)
        {
            body.WearCloth(clothId);
            return;
        }
        // The current body is saved before the switch. The cloth goes on in the callback, because
        // it belongs to the new body and not to the one being replaced.
        _genderBeforePreview = Record.Genders;
        body.AfterEquippedPlayer(gender, _ => body.WearCloth(clothId), [clothId]);
    }

    /// <summary>
    /// The part that cloths and emotes share. The flag tells EndModelling that the character has to
    /// be put back.
    /// </summary>
    private void ShowCharacter(PlayerBodyPartManager body)
    {
        _showsCharacter = true;
        ClearGround();
        body.EnablePlayerObject(true);
        body.ChangeScreenPlayer(true);
    }

    /// <summary>Clear, not off: the screen's ground still takes the pointer, and with it the back key.</summary>
    private void ClearGround()
    {
        // The right side is read in full before anything is assigned, so an alpha of 0.8 is saved
        // as 0.8 and then the ground becomes 0. Without a ground the flag stays false.
        if (screenGround is not null && !_groundCleared)
            (_groundAlpha, screenGround.Alpha, _groundCleared) = (screenGround.Alpha, 0f, true);
    }

    /// <summary>
    /// Undoes whatever a preview changed. Each part checks its own state first, so a call with no
    /// preview open does nothing.
    /// </summary>
    private void EndModelling()
    {
        _openPreview?.Close();
        _openPreview = null;
        // The ground cannot be null here, as ClearGround sets the flag only when there is one.
        if (_groundCleared)
            (screenGround!.Alpha, _groundCleared) = (_groundAlpha, false);
        if (!_showsCharacter)
            return;
        _showsCharacter = false;
        _emotes.Close();
        if (UiReferences.PlayerBodyPartManager.OrNull() is not { } body)
            return;
        // Only a preview that switched the body has a value of 0 or more here.
        if (_genderBeforePreview >= 0)
            body.EquippedPlayer(_genderBeforePreview);
        _genderBeforePreview = -1;
        body.SetDefualtPlayer();
        // The character stays visible only when the main menu is there and active to show it.
        if (!(UiReferences.Mainmenu.Exists() && UiReferences.Mainmenu.SceneObject.ActiveInHierarchy))
            body.EnablePlayerObject(false);
    }

    /// <summary>
    /// The tab is opened before the rows are built, and the reminder marks are switched off until
    /// BuildRows ends by setting them from the new rows.
    /// </summary>
    protected override void OnEnable()
    {
        _backFromRewardPinScreen = false;
        _missionMonthCompleteWatch = Routine.RunWhileAlive(
            SceneObject,
            MissionMonthCompleteWatch(DataManager.Instance.missionMonthCompleteTime)
        );
        UiReferences.ChangeBackgroundBg(Background);
        UiReferences.LoadSprite(chapterIcon, Constants.MissionChapter + Record.MissionMonthNumber);
        ShowTabs();
        // Forgets the tab of the last visit; if that was tab 0, the next call would otherwise
        // return early.
        _selectedId = -1;
        OnMissionButtonClicked(0);
        missionClaimReminderIcons.ForEach(mark => mark.SceneObject.SetActive(false));
        BuildRows();
    }

    /// <summary>
    /// Closing the preview first puts the character, the ground and the lists back, so the next
    /// opening does not start inside a reward.
    /// </summary>
    protected override void OnDisable()
    {
        ClosePreview();
        UiReferences.UnloadResourceImage(chapterIcon);
        foreach (var row in _missionTaskPrefabs)
        {
            // The pins are pooled objects of their own, so they go back before the row that holds
            // them does.
            row.SceneObject.SetActive(false);
            row.DespawnAllPins();
            Pools.Despawn(row.SceneObject);
        }
        _missionTaskPrefabs.Clear();
        Routine.Kill(_missionMonthCompleteWatch);
    }

    private void ShowTabs()
    {
        var names = UpdateChecker.Items(UpdateChecker.MissionTabs);
        for (var i = 0; i < missionTexts.Count; i++)
        {
            // A tab without a name in the list takes a translation whose key counts from 1: index
            // 0 reads missions.tab.1.
            missionTexts[i].Value = names.ElementAtOrDefault(i) ?? Translations.Get($"missions.tab.{i + 1}");
            missionTexts[i].Transform.Parent?.SceneObject.SetActive(true);
        }
    }

    private void BuildRows()
    {
        foreach (var mission in MissionDataHolder.Instance.missionTaskDatas)
        {
            // A mission whose tab number has no scroll list gets no row.
            if (missionScrollRects.ElementAtOrDefault(mission.missionUiIndex) is not { } list)
                continue;
            var row = Pools
                .Get(Constants.InGamePoolName)
                .Spawn(missionTaskPre, list.Content)
                .Require<MissionTaskPrefab>();
            // Sets the scale whatever the pooled row had before or took from its new parent.
            row.Transform.LocalScale = Vector3.One;
            row.SetMissionTask(mission);
            _missionTaskPrefabs.Add(row);
        }
        EnableClaimReminderIcon();
    }

    /// <summary>
    /// Ends the single reward view: the model or character, the picture and the texts go, and the
    /// lists return.
    /// </summary>
    private void ClosePreview()
    {
        EndModelling();
        UiReferences.UnloadResourceImage(rewardShowImage);
        rewardShowImage.SceneObject.SetActive(false);
        rewardDescriptionText.Value = rewardValueShowText.Value = "";
        rewardDescriptionText.SceneObject.SetActive(false);
        ShowLists(true);
    }

    private void ShowLists(bool show)
    {
        missionListBg.SceneObject.SetActive(show);
        monthlyMissionText.SceneObject.SetActive(show);
        leftSidePanel.SetActive(show);
        // Only the selected list is switched, as OnMissionButtonClicked has already turned the
        // others off.
        selectedMissionScrollRect?.SceneObject.SetActive(show);
    }

    /// <summary>
    /// Rewrites the timer until the end is reached, then finishes and leaves the last text
    /// standing. A round takes one second and two frames, and the time is fetched anew in each, so
    /// waiting errors do not add up.
    /// </summary>
    private IEnumerator<Wait> MissionMonthCompleteWatch(DateTime end)
    {
        yield return Wait.Frame;
        var now = InternetTimeFetcher.GetCurrentDateTime();
        while (end > now)
        {
            // With 2 days, 1 hour and 30 minutes left this shows 02d  01h.
            missionMonthCompleteTimer.Value = Remaining(end - now);
            yield return Wait.Seconds(1f);
            now = InternetTimeFetcher.GetCurrentDateTime();
            yield return Wait.Frames(2);
        }
    }
}
