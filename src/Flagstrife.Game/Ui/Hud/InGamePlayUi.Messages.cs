using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Arsenal;

namespace Flagstrife.Game.Ui.Hud;

// Messages in the middle of the screen, and the overlays that lie over every phase.
public sealed partial class InGamePlayUi
{
    private const float MessageSeconds = 3f;
    private const float RespawnMessageSeconds = 5f;
    private const float BannerSlideSeconds = 0.5f;
    private const float BannerHiddenHeight = 80f;
    private const float FlashFadeSeconds = 1f;

    [Authored]
    public Image centerMsgBg,
        rentOverGunIcon,
        flashBombImage;

    [Authored]
    public Text centerMsgText,
        rentOverGunNameText;

    [Authored]
    public SceneObject redzoneStartedMsg,
        respawnUnavailableMessage,
        weaponRentTimeOver,
        loadingResourcesBg;

    [Authored]
    public Canvas commanAllMsgCanvas;

    private readonly Queue<string> _allMsg = [];
    private bool _msgIsActive;
    private int _flashFade;

    /// <summary>Queues a translated text, unless the same one is waiting already.</summary>
    public void CenterMsgEnable(string msg)
    {
        if (!_allMsg.Contains(msg))
            _allMsg.Enqueue(msg);
        MsgEnable();
    }

    /// <summary>
    /// Takes back a message that no longer holds, as the one that a tank has run dry once it is filled again or its
    /// driver is out: off the screen at once when it is showing, and out of the queue when it waits.
    /// </summary>
    public void CenterMsgWithdraw(string msg)
    {
        if (_allMsg.Contains(msg))
        {
            var others = _allMsg.Where(waiting => waiting != msg).ToList();
            _allMsg.Clear();
            foreach (var waiting in others)
                _allMsg.Enqueue(waiting);
        }
        if (_msgIsActive && centerMsgText.Value == msg)
        {
            CancelCall(nameof(MsgDisable));
            MsgDisable();
        }
    }

    public void UnableToGraffitiDrawMsg() => QueueTerm(Constants.UnableToDrawGraffiti);

    public void UnableToMarkLocation() => QueueTerm(Constants.UnableToMarkLocation);

    public void RedZoneStartedMsgInUi()
    {
        redzoneStartedMsg.SetActive(true);
        CallLater(DisableDisplayMsg, MessageSeconds);
    }

    public void RespawnUnavailableMessageInUi()
    {
        respawnUnavailableMessage.SetActive(true);
        CallLater(DisableRespawnUnavailableMessage, RespawnMessageSeconds);
    }

    /// <summary>"Left the playable area".</summary>
    public void PlayableAreaMathiNikalyo()
    {
        bloodSplatEffect.StartPlayerOutOfAreaAniamtion();
        restrictedAreaTimer.EnableOutOfAreaMsg();
    }

    /// <summary>Whether the warning of the play area still runs, as it does until a reset of the HUD ends it.</summary>
    public bool IsWarningOutsidePlayArea => bloodSplatEffect.IsPulsing;

    /// <summary>"Came into the playable area".</summary>
    public void PlayableAreaMaAvyo() => bloodSplatEffect.StopPlayerOutOfAreaAniamtion();

    public void EnableLoadingResourcesTextBg(bool enable) => loadingResourcesBg.SetActive(enable);

    /// <summary>Slides in the banner that tells that a rented weapon's time is over.</summary>
    public void GunRentTimeOverEnable(int weaponId, int skinId)
    {
        UiReferences.LoadSprite(rentOverGunIcon, $"WeaponIcon/{weaponId}.{skinId}");
        if (WeaponUpgradeDataHolder.Instance.GetWeaponUpgradeDataOf(weaponId) is { } weapon)
            Translations.SetParameter("GUNNAME", weapon.name);
        rentOverGunNameText.Value = Translations.Get("Rent time for 1 is over");
        commanAllMsgCanvas.Enabled = true;
        weaponRentTimeOver.SetActive(true);
        CallLater(GunRentTimeOverDisable, MessageSeconds);
        SlideBanner(0f);
    }

    public void FlashBombImageEnable(bool enable)
    {
        commanAllMsgCanvas.Enabled = enable;
        flashBombImage.SceneObject.SetActive(enable);
    }

    public void FadeInFlashBombImage()
    {
        // An earlier flash that is still fading would otherwise end this one.
        Routine.Kill(_flashFade);
        flashBombImage.Alpha = 1f;
        FlashBombImageEnable(true);
    }

    public void FadeOutFlashBombImage()
    {
        if (!flashBombImage.SceneObject.ActiveSelf)
            return;
        FadeInFlashBombImage();
        _flashFade = Routine.RunWhileAlive(
            SceneObject,
            Utility.ChangeAlpha(flashBombImage, 0f, FlashFadeSeconds, () => FlashBombImageEnable(false))
        );
    }

    internal void DisableDisplayMsg() => redzoneStartedMsg.SetActive(false);

    internal void DisableRespawnUnavailableMessage() => respawnUnavailableMessage.SetActive(false);

    private void QueueTerm(string term) => CenterMsgEnable(Translations.Get(term));

    private void MsgEnable()
    {
        if (_msgIsActive || !_allMsg.TryDequeue(out var next))
            return;
        _msgIsActive = true;
        centerMsgText.Value = next;
        centerMsgBg.SceneObject.SetActive(true);
        CallLater(MsgDisable, MessageSeconds);
    }

    private void MsgDisable()
    {
        centerMsgBg.SceneObject.SetActive(false);
        _msgIsActive = false;
        MsgEnable();
    }

    private void ResetCenterMsg()
    {
        CancelCall(nameof(MsgDisable));
        _allMsg.Clear();
        MsgDisable();
    }

    private Tween SlideBanner(float height) =>
        Tweens.MoveLocalY(weaponRentTimeOver.Transform, height, BannerSlideSeconds).Eased(Ease.OutQuad);

    private void GunRentTimeOverDisable() =>
        SlideBanner(BannerHiddenHeight).OnComplete(GunRentTimeOverDisableCompleted);

    private void GunRentTimeOverDisableCompleted()
    {
        commanAllMsgCanvas.Enabled = flashBombImage.SceneObject.ActiveSelf;
        weaponRentTimeOver.SetActive(false);
        UiReferences.UnloadResourceImage(rentOverGunIcon);
    }
}
