using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Tutorial.Match;

/// <summary>What the in-match steps share: their manager, cast and named objects. An absent name skips its action.</summary>
internal static class MatchStepKit
{
    public static TutorialGamePlayManager Manager => TutorialGamePlayManager.Instance!;

    public static TutorialPlayerSpawner Cast => Manager.tutorialPlayerSpawner;

    public static TutorialPlayerController Player => Cast.myPlayerChangeCloths;

    public static Dictionary<string, Component> Current() => Manager.GetTutorialReferencesOfCurrentStep() ?? [];

    public static SceneObject? Named(this Dictionary<string, Component> references, string name) =>
        references.GetValueOrDefault(name)?.SceneObject;

    public static void Show(this Dictionary<string, Component> references, params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
            references.Named(name)?.SetActive(true);
    }

    public static void Hide(this Dictionary<string, Component> references, params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
            references.Named(name)?.SetActive(false);
    }

    public static void Tell(
        this Dictionary<string, Component> references,
        string name,
        string message,
        object? value = null
    ) => references.Named(name)?.Send(message, value);

    public static Image? ImageOf(this Dictionary<string, Component> references, string name) =>
        references.Named(name)?.GetInChildren<Image>(includeInactive: true);

    /// <summary>Ends aiming as if the aim button had been pressed.</summary>
    public static void EndAiming(this Dictionary<string, Component> references)
    {
        if (Player.isAiming)
            references.Tell("aimButton", "CustomScriptClick");
    }
}

/// <summary>A step that ends when the player comes within reach of the first child of its "stopPoint".</summary>
public abstract class WalkingStep
{
    /// <summary>Metres; a player exactly this far has not arrived.</summary>
    public const float ArrivedWithin = 0.8f;

    public Dictionary<string, Component> stepReferences = [];
    public Transform? myPlayer;
    public Transform? targetPoint;

    private string _track = "";

    protected void Walk(string track, params ReadOnlySpan<string> shown)
    {
        stepReferences = MatchStepKit.Current();
        _track = track;
        stepReferences.Show(shown);
        stepReferences.Show(track, "moveToNextTarget", "stopPoint");
        myPlayer = MatchStepKit.Player.Transform;
        targetPoint = stepReferences.Named("stopPoint")?.Transform.Children.FirstOrDefault();
        MatchStepKit.Manager.updateEvent += Check;
    }

    private void Check()
    {
        if (targetPoint is null || myPlayer is null)
            return;
        if (Vector3.Distance(myPlayer.Position, targetPoint.Position) >= ArrivedWithin)
            return;
        MatchStepKit.Manager.updateEvent -= Check;
        stepReferences.Hide(_track, "moveToNextTarget", "stopPoint");
        MatchStepKit.Manager.updateEvent -= Check;
        MatchStepKit.Manager.PerformNextStep(-1);
    }
}

/// <summary>A step that ends when the player presses the pick-up button by a gun on the ground.</summary>
public abstract class PickingStep
{
    public Dictionary<string, Component> stepReferences = [];
    public Action? weaponPick;

    protected void Offer()
    {
        stepReferences.Show("gunPickUi");
        weaponPick = Picked;
        stepReferences.Tell("gunPickUi", "RegisterClicked", weaponPick);
    }

    /// <summary>Puts the gun in hand, then calls <see cref="Take"/>.</summary>
    protected abstract void Picked();

    /// <summary>Takes the gun off the ground, hands its crosshair to the player in place of the old one, and goes on.</summary>
    protected void Take(string gun, string crosshair, string? oldCrosshair = null)
    {
        stepReferences.Hide("gunPickUi");
        stepReferences.Tell("gunPickUi", "UnRegisterClicked", weaponPick);
        stepReferences.Hide(gun);
        stepReferences.Show(crosshair);
        MatchStepKit.Player.crosshhair = stepReferences.ImageOf(crosshair);
        if (oldCrosshair is not null)
            stepReferences.Hide(oldCrosshair);
        MatchStepKit.Manager.PerformNextStep(-1);
    }
}
