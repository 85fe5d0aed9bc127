using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Assets.Sprites;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud.Feedback;
using Flagstrife.Game.Ui.Hud.Indicators;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Ui.Hud.Death;

/// <summary>The screen of a dead player: who killed them, the wait for a respawn, and watching the team.</summary>
public sealed partial class RespawningUIPanel : Script
{
    private const float FadeInSeconds = 0.2f;
    private const float DarkSeconds = 0.6f;
    private const float FadeOutSeconds = 0.8f;

    [Authored]
    public SceneObject respawnPanel,
        spectatePanel,
        preSpectatePanel,
        killLine;

    [Authored]
    public Text onlineRespawnText,
        respawnInText,
        finisherName,
        deadName;

    /// <summary>How far off and which way the killer stood.</summary>
    [Authored]
    public Text killerPlace;

    /// <summary>The row of life marks.</summary>
    [Authored]
    public SceneObject lifeZorvParent;

    [Authored]
    public List<Image> lifeZorvGreenImages = [],
        lifeZorvRedImages = [];

    [Authored]
    public Image deadWeaponImage,
        deadExplosiveImage;

    [Authored]
    public int onlineRespawnTimeInSec = 5;

    private IGameModeRespawningUI? _gameModeRespawningUi;
    private Action? _countDownCompletionAction;
    private int _onlineRespawnHandle;

    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    private static PlayerManager? LocalPlayer => InGamePlayUi.LocalPlayer;

    /// <summary>This screen outlives the match, and would keep the whole of it in memory by these actions.</summary>
    public void ForgetMatch() => _countDownCompletionAction = _exitAction = null;

    /// <summary>Starts the countdown, without showing the panel.</summary>
    public void RespawnScreenUiEnable(Action? countDownCompletAction)
    {
        AssignGameModeRespawningUi();
        _countDownCompletionAction = countDownCompletAction;
        Routine.Kill(_onlineRespawnHandle);
        if (_gameModeRespawningUi is { } mode)
            _onlineRespawnHandle = Routine.RunWhileAlive(SceneObject, mode.OnlineRespawn());
    }

    public void RespawnInTextEnable(bool enable)
    {
        if (enable)
            EnableInUi();
        respawnInText.SceneObject.SetActive(enable);
    }

    public void RespawnScreenUiEnableWhenLastTimeKilled()
    {
        RespawnInTextEnable(false);
        LifeZorvParentEnable(true);
        ShowLocalLives();
        respawnPanel.SetActive(true);
        EnableInUi();
    }

    /// <summary>
    /// Respawns behind a fade, unless the panel is hidden before the fade ends. The black says that the game is
    /// loading, since the first frames at a new place far off may take a while.
    /// </summary>
    public void RespawnCall() =>
        ScreenFader.Instance.FadeIn(
            FadeInSeconds,
            endAction: () =>
            {
                ScreenFader.Instance.ShowBusy();
                onlineRespawnText.SceneObject.SetActive(false);
                _countDownCompletionAction?.Invoke();
                _countDownCompletionAction = null;
                DisableInUi();
                this.InvokeAction(() => ScreenFader.Instance.Fadeout(FadeOutSeconds), DarkSeconds);
            }
        );

    public void LifeZorvParentEnable(bool enable) => lifeZorvParent.SetActive(enable);

    /// <summary>Shows this many marks as lives left, and the rest as lost.</summary>
    public void RespawnZorvLife(int lifeCount)
    {
        for (var i = 0; i < lifeZorvGreenImages.Count; i++)
        {
            lifeZorvGreenImages[i].SceneObject.SetActive(i < lifeCount);
            lifeZorvRedImages[i].SceneObject.SetActive(i >= lifeCount);
        }
    }

    public void SetDeathInformation(string deadPlayer, string shooterPlayer, int weaponUsed, bool isHeadShot)
    {
        InGamePlayUi.Show(true, killLine, deadName.SceneObject);
        InGamePlayUi.Show(false, killerPlace.SceneObject);
        (finisherName.Value, deadName.Value) = (shooterPlayer, deadPlayer);
        deadWeaponImage.Enabled = deadExplosiveImage.Enabled = false;
        var icon = SpriteManager.GetMaskWeapon(weaponUsed);
        // What is no weapon but has a mark of its own, as a vehicle or a bomb, shows it as the play area does: else a
        // death by one's own wreck would read as the victim's name twice with nothing between.
        var image =
            weaponUsed == InGamePlayUi.Tuning.restrictedAreaId
                ? deadExplosiveImage
                : BySize(weaponUsed, deadExplosiveImage, deadWeaponImage) ?? (icon is null ? null : deadExplosiveImage);
        image?.Sprite = icon;
        image?.Enabled = true;
    }

    /// <summary>
    /// Adds to the kill line where the killer stood, seen from where the player fell, so that a shot from out of sight
    /// still explains itself. Call it after <see cref="SetDeathInformation"/>.
    /// </summary>
    public void SetKillerPlace(Vector3 victim, Vector3 killer)
    {
        var offset = (killer - victim).Flat;
        var bearing = float.RadiansToDegrees(MathF.Atan2(offset.X, offset.Z));
        killerPlace.Value =
            $"{Translations.Get("death.from")} {offset.Length():0} m {Translations.Get(HUDNavigationCanvas.WindOf(bearing))}";
        InGamePlayUi.Show(true, killerPlace.SceneObject);
    }

    /// <summary>The line under the names, for a death by what is no person: the play area, a turret, a bombing.</summary>
    public void SetCause(string cause)
    {
        killerPlace.Value = cause;
        InGamePlayUi.Show(true, killerPlace.SceneObject);
    }

    public void EnableInUi() => SceneObject.SetActive(true);

    public void DisableInUi()
    {
        if (StopSpectating())
            _enterCommands.UndoCommand();
        SceneObject.SetActive(false);
    }

    public void OnRoundLimitReachedAndRoundCompleted() => DisableInUi();

    /// <summary>Also ends spectating, or the next match's HUD would lack what this screen has borrowed.</summary>
    public void OnDisconnectButton() => DisableInUi();

    internal void ShowLocalLives()
    {
        if (LocalPlayer is { } player)
            RespawnZorvLife(player.noOfLifes);
    }

    protected override void OnEnable()
    {
        InGameEvents.Instance?.ResetAllValues();
        UiReferences.ItemInteractionUi.ResetAllPickedItemList();
        UiReferences.StorageBagUiPanel.CloseStorageBag();
        Hud.FlashBombImageEnable(false);
        healthFill.Require<Image>().Color = InGamePlayUi.Tuning.fullHealthColor;
        onlineRespawnText.Value = "3";
    }

    protected override void OnDisable()
    {
        // The match's end and leaving it hide the panel, and may overtake the fade before a respawn: placing the
        // player after either would bring back his HUD, and capture the cursor, under the results.
        Routine.Kill(_onlineRespawnHandle);
        _countDownCompletionAction = null;
        InGamePlayUi.Show(
            false,
            killLine,
            killerPlace.SceneObject,
            spectatePanel,
            onlineRespawnText.SceneObject,
            respawnInText.SceneObject,
            respawnPanel,
            preSpectatePanel
        );
        playerListDropDown.Caption.Value = "";
        UiReferences.StartGameUI?.NotchShow(true);
        Hud.OrNull()?.ResetEyeModeTouchPadeParent();
        UiReferences.UnloadResourceImages(spectatorPlayerWeapon, spectatorPlayerSmallWeapon);
        CancelSpectateCoroutine();
    }

    /// <summary>The image that suits a weapon's size, or null for what is no weapon.</summary>
    private static Image? BySize(int weaponId, Image small, Image large) =>
        WeaponUpgradeDataHolder.Instance.GetCategoryOfWeapon(weaponId) switch
        {
            WeaponCategory.Secondary
            or WeaponCategory.Explosive
            or WeaponCategory.PremiumSecondary
            or WeaponCategory.BodyHands => small,
            WeaponCategory.Primary
            or WeaponCategory.PremiumPrimary
            or WeaponCategory.PrimaryNonLauncher
            or WeaponCategory.SecondaryNonLauncher => large,
            _ => null,
        };

    private void AssignGameModeRespawningUi() =>
        _gameModeRespawningUi = GameModeManager.Instance.gameMode switch
        {
            GameMode.BattleRoyaleTeam => new BattleRoyaleTeamModeRespawningUI(),
            GameMode.ClassicShortMode => new ClassicShortSingleModeRespawningUI(this),
            GameMode.ClassicShortModeTeam => new ClassicShortTeamModeRespawningUI(this),
            GameMode.FlagstrifeTeam => new FlagstrifeTeamModeRespawningUI(this),
            _ => _gameModeRespawningUi,
        };
}
