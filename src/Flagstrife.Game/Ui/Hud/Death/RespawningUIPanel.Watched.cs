using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Ui.Hud.Death;

// The health, kills and weapon of the watched player.
public sealed partial class RespawningUIPanel
{
    public const float HealthBarWidth = 220f;

    [Authored]
    public Image spectatorPlayerWeapon,
        spectatorPlayerSmallWeapon;

    [Authored]
    public RectTransform healthFill;

    public void SetPlayerHealth(float health) => ShowSpectatorPlayerHealth(health, false);

    public void ShowSpectatorPlayerHealth(float health, bool showDamage)
    {
        var fraction = MathF.Max(0f, health / UpdateChecker.MaxHealth);
        healthFill.Width = HealthBarWidth * fraction;
        healthFill.Require<Image>().Color = InGamePlayUi.HealthColor(fraction);
    }

    public void ShowSpectatorPlayerKillCount(PlayerManager player) =>
        Hud.finishedCountText.Value = $"  {player.playerMissionProgress.NoOfKills}";

    public void SpectatorPlayerWeaponId(PlayerManager? player)
    {
        if (!player.Exists())
            return;

        var weapon = player.weaponManager.currentWeaponId;
        var ammo = WeaponUpgradeDataHolder.Instance.GetAmmoCategoryOfWeapon(weapon.weaponId);
        LocalPlayer?.crosshairController?.EnableCrossHairFor(ammo);
        if (BySize(weapon.weaponId, spectatorPlayerSmallWeapon, spectatorPlayerWeapon) is not { } icon)
            return;

        var isLarge = icon == spectatorPlayerWeapon;
        // Giving the icon its path lets go of the one it showed after taking the new hold, so watching another
        // player with the same gun keeps its picture in memory instead of unloading and painting it again.
        if (isLarge || ammo != AmmoCategory.Shuriken)
            UiReferences.LoadSprite(icon, Constants.WeaponIcon + weapon.ToString("."));
        else
            UiReferences.UnloadResourceImage(icon);
        spectatorPlayerWeapon.SceneObject.SetActive(isLarge);
        spectatorPlayerSmallWeapon.SceneObject.SetActive(!isLarge);
    }
}
