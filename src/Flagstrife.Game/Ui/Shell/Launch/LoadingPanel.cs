using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Ui.Shell.Launch;

/// <summary>The loading screen: one of three pictures, a tip or a given text, and the version.</summary>
public sealed class LoadingPanel : Script
{
    public const int AnySet = -1;
    public const string TipKey = "LoadingTip";
    public const string BackgroundPrefix = "loadinScreenBg";

    private const int DefaultSet = 2;
    private const int TipCount = 7;
    private const int BackgroundCount = 6;

    [Authored]
    public Image loadingBackgroundImage;

    [Authored]
    public Text upperVersionText;

    [Authored]
    public Text textToShowText;

    /// <summary>One image for each set. Its object's name is the resource path of its picture.</summary>
    [Authored]
    public List<Image> loadingScreenLogo = [];

    [Authored]
    public bool useLoadingScreen = true;

    public int loadingSetNo = AnySet;
    public string? customText;

    private bool _hasHiddenBefore;

    /// <summary>The set to show now. The next call gives the one after it.</summary>
    public static int TakeNextSet()
    {
        var set = DataManager.Instance.GetLoadingScreenNo();
        DataManager.Instance.SetLoadingScreenNo(set);
        return set;
    }

    public static int GetPermanentLoadingTip() => SettingsStore.GetInt(TipKey);

    /// <summary>Stores the tip that follows the one just shown.</summary>
    public static void SetPermanentLoadingTip(int tip) =>
        SettingsStore.SetInt(TipKey, tip is >= 0 and < TipCount - 1 ? tip + 1 : 0);

    public void StartLoader() => SetLoaderImages(true);

    public void StopLoader() => SetLoaderImages(false);

    public void SetLoaderImages(bool isEnable)
    {
        if (!isEnable)
        {
            (loadingSetNo, textToShowText.Value) = (AnySet, "");
            return;
        }

        if (loadingSetNo < 0 || loadingSetNo >= loadingScreenLogo.Count)
            loadingSetNo = DefaultSet;
        textToShowText.Value = string.IsNullOrEmpty(customText) ? TakeTip() : customText;

        var picture = loadingScreenLogo[loadingSetNo];
        picture.Sprite = Resources.Load<Sprite>(picture.Name);
        picture.SceneObject.SetActive(true);
    }

    public void LoadTextures()
    {
        var hasPicture = loadingSetNo is >= 1 and <= BackgroundCount;
        loadingBackgroundImage.Color = hasPicture ? Color.White : Color.Black;
        if (hasPicture)
            loadingBackgroundImage.Sprite = Resources.Load<Sprite>(BackgroundPrefix + loadingSetNo);
    }

    /// <summary>
    /// Clears the pictures and lets their pixels go until the panel shows them again, those of the sets it did not show
    /// too, which are painted ahead at start.
    /// </summary>
    public void UnLoadTextures()
    {
        Resources.UnloadAsset(loadingBackgroundImage.Sprite?.Texture);
        loadingBackgroundImage.Sprite = null;
        foreach (var picture in loadingScreenLogo)
        {
            Resources.UnloadAsset((picture.Sprite ?? Resources.Load<Sprite>(picture.Name))?.Texture);
            picture.Sprite = null;
            picture.SceneObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        if (!useLoadingScreen)
            return;
        StartLoader();
        if (AudioManager.Instance.OrNull() is { } audio)
            audio.LoadLobbyCategoryDataHolder(() => audio.PlayLobbyMusic(Constants.EpicAction, true));
        upperVersionText.Value =
            $" : {Application.Version} {CommonDataHolder.Instance.gameCommonData.loadingScreenVersionName}";
    }

    protected override void OnDisable()
    {
        StopLoader();
        UnLoadTextures();
        customText = null;
        if (_hasHiddenBefore && UiReferences.WeeklyGiftController is not { SceneObject.ActiveInHierarchy: true })
            UiReferences.PopupSequencers?.OpenPopupInSequence();
        _hasHiddenBefore = true;
    }

    private static string TakeTip()
    {
        var stored = GetPermanentLoadingTip();
        SetPermanentLoadingTip(stored);
        return Translations.Get($"LPT{(stored is > 0 and < TipCount ? stored : 0)}");
    }
}
