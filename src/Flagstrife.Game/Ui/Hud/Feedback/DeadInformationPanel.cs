using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Assets.Sprites;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Ui.Hud.Indicators;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Ui.Hud.Feedback;

/// <summary>The kill feed. A death that finds no free row, or whose weapon has no icon, is not shown.</summary>
public sealed class DeadInformationPanel : Script
{
    private const int NoRow = -1;
    private const float RowSeconds = 2f;
    private const float SmallIconSize = 10f;
    private const float LargeIconSize = 25f;
    private const string HeadShotSprite = Constants.MaskWeapon + "headshot-log";

    [Authored]
    public List<DeadInformation> rows = [];

    /// <summary>
    /// How far left the feed stands aside while the controls of a vehicle, a drone or a toy car show, whose exit and
    /// pocket buttons take the top of its column.
    /// </summary>
    [Authored]
    public float asideOfVehicleControls;

    private Vector2? _home;

    private readonly Queue<DeadInformation> _free = [];

    /// <summary>The rows in use, oldest first, with the time at which each leaves.</summary>
    private readonly Queue<(DeadInformation Row, float Until)> _shown = [];

    /// <summary>What comes before the first white space.</summary>
    public static string FirstWord(string name) => name.Split()[0];

    public void AddDeadEntry(string deadPlayer, string shooterPlayer, int weaponUsed, bool isHeadShot)
    {
        if (weaponUsed == NoRow || !SceneObject.ActiveInHierarchy)
            return;
        if (SpriteManager.GetMaskWeapon(weaponUsed) is not { } icon || !_free.TryDequeue(out var row))
            return;

        var isSmall =
            WeaponUpgradeDataHolder.Instance.GetCategoryOfWeapon(weaponUsed)
                is WeaponCategory.Explosive
                    or WeaponCategory.BodyHands
            || weaponUsed == InGamePlayUi.Tuning.restrictedAreaId;
        row.gunUsedByShooteImage.Require<RectTransform>().SizeDelta = new Vector2(
            isSmall ? SmallIconSize : LargeIconSize
        );
        row.gunUsedByShooteImage.Sprite = icon;
        row.shooterPlayerNameText.Value = FirstWord(shooterPlayer);
        row.victimPlayerNameText.Value = FirstWord(deadPlayer);
        if (isHeadShot)
            row.headShotImage.Sprite = SpriteManager.LoadSpriteAtPath(HeadShotSprite);
        row.headShotImage.SceneObject.SetActive(isHeadShot);
        row.Transform.SiblingIndex = rows.Count - 1;
        row.SceneObject.SetActive(true);
        _shown.Enqueue((row, Clock.Time + RowSeconds));
    }

    public void ClearList()
    {
        while (_shown.Count > 0)
            FreeOldest();
    }

    protected override void OnCreate() => rows.ForEach(Free);

    protected override void OnDisable()
    {
        ClearList();
        HUDNavigationSystem.KillFeedShown = default;
    }

    protected override void OnFrame()
    {
        StandAside();
        while (_shown.TryPeek(out var oldest) && oldest.Until <= Clock.Time)
            FreeOldest();
    }

    private void StandAside()
    {
        var rect = (RectTransform)Transform;
        _home ??= rect.AnchoredPosition;
        var aside =
            UiReferences.InGamePlayUi.OrNull()?.carFuelUiCanvas is { Enabled: true } controls
            && controls.SceneObject.ActiveInHierarchy;
        rect.AnchoredPosition = aside ? _home.Value - new Vector2(asideOfVehicleControls, 0f) : _home.Value;
        // Team-mates' plates keep clear of the rows that show.
        HUDNavigationSystem.KillFeedShown = (_shown.Count, aside ? asideOfVehicleControls : 0f);
    }

    private void FreeOldest() => Free(_shown.Dequeue().Row);

    private void Free(DeadInformation row)
    {
        row.SceneObject.SetActive(false);
        _free.Enqueue(row);
    }
}
