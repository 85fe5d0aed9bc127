/*
 * Keeps one current crosshair and routes everything through it. The EnableCrossHair methods pick a
 * crosshair and hand it to Show, which hides the old one and tints the new. FireEvent swells the
 * current one, and OnFrame brings it back to size over the following frames. The demo mode is
 * separate: it spawns templates from List as children and leaves the current crosshair alone.
 */
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Ui.Hud.Aiming;

/// <summary>Shows the crosshair that suits the weapon or seat, kicks it at each shot, and tints it.</summary>
public sealed class CrosshairController : Script
{
    /// <summary>At least one.</summary>
    [Authored]
    public List<WeaponTypeWiseCrosshair> crosshairs = [];

    [Authored]
    public CrosshairLayerManager helicopterCrossHair,
        tankCrossHair;

    /// <summary>For trying out shapes: C and Z step through <see cref="List"/>.</summary>
    [Authored]
    public bool demoScene;

    [Authored]
    public Template[] List = [];

    [Authored]
    public int Index;

    public CrosshairLayerManager? currentCrosshair;

    public Color GlobalTintColor = Color.White;

    /// <summary>The local player's.</summary>
    public static CrosshairController? Registered
    {
        get => field.OrNull();
        private set;
    }

    public static void OnPlayerDestroy() => Registered = null;

    /// <summary>
    /// The first controller to register stays until OnPlayerDestroy clears the slot; later calls
    /// change nothing.
    /// </summary>
    public void AssignCrosshairControllerToLib() => Registered ??= this;

    public void FireEvent()
    {
        if (currentCrosshair is not null)
            ShotKick.Kick(currentCrosshair.Transform);
    }

    /// <summary>A kind without a crosshair leaves the present one.</summary>
    public void EnableCrossHairFor(AmmoCategory kind)
    {
        // Having no ammunition kind shows the same crosshair as Shuriken.
        var key = kind == AmmoCategory.None ? AmmoCategory.Shuriken : kind;
        if (crosshairs.Find(entry => entry.weaponType == key) is { } found)
            Show(found.crosshairLayerManager);
    }

    public void EnableCrossHairForTank() => Show(tankCrossHair);

    public void EnableCrossHairForHelicopter() => Show(helicopterCrossHair);

    public void ChangeCrosshairColor(Color color)
    {
        // Kept as well as applied, because only the current crosshair is tinted here; Show gives
        // the colour to the others when their turn comes.
        GlobalTintColor = color;
        currentCrosshair?.ChangeColor(color);
    }

    public void ChangeCrosshair(int index)
    {
        if (index < 0 || index >= List.Length)
            return;
        // Clears all children first, so that only the newly spawned template remains.
        foreach (var child in Transform.Children)
            child.SceneObject.Destroy();
        List[index].Spawn(Transform);
        Index = index;
    }

    protected override void OnCreate()
    {
        // With no crosshair chosen yet, this hides them all. The first then becomes current but
        // stays hidden until Show is called.
        foreach (var entry in crosshairs)
            entry.crosshairLayerManager.SceneObject.SetActive(entry.crosshairLayerManager == currentCrosshair);
        currentCrosshair ??= crosshairs[0].crosshairLayerManager;
    }

    protected override void OnStart()
    {
        if (demoScene)
            ChangeCrosshair(Index);
    }

    protected override void OnFrame()
    {
        if (currentCrosshair.Exists())
            ShotKick.Settle(currentCrosshair.Transform);
        if (demoScene)
            UpdateCrosshairIndex();
    }

    private void Show(CrosshairLayerManager crosshair)
    {
        // The old one is hidden before the new one is shown, so that choosing the current
        // crosshair again leaves it visible.
        currentCrosshair?.SceneObject.SetActive(false);
        currentCrosshair = crosshair;
        crosshair.SceneObject.SetActive(true);
        crosshair.ChangeColor(GlobalTintColor);
    }

    private void UpdateCrosshairIndex()
    {
        AssignCrosshairControllerToLib();
        // Z steps back by going almost all the way round: with 5 templates at index 0, (0 + 4) % 5
        // = 4. C wins if both are pressed.
        var step =
            Input.WasPressed(Key.C) ? 1
            : Input.WasPressed(Key.Z) ? List.Length - 1
            : 0;
        if (step > 0 && List.Length > 0)
            ChangeCrosshair((Index + step) % List.Length);
    }
}
