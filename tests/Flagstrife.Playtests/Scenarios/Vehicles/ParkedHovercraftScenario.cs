using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Playtests.Harness;
using Flagstrife.Playtests.Scenarios.Matches;

namespace Flagstrife.Playtests.Scenarios.Vehicles;

/// <summary>
/// An offline battle royale on Iceland: the hovercraft of the beach east of the power station is put in play, the player
/// walks up to it from eight sides, and beside it from each the driver's button must show; then an empty stand near
/// it must look empty.
/// </summary>
[OnRequest]
public sealed class ParkedHovercraftScenario : MatchScenario
{
    private static readonly Vector3 EastOfThePowerStation = new(700f, 0f, 300f);

    protected override void Play()
    {
        LandOfflineOnLowSouthOf(EastOfThePowerStation);
        // The beach's own stand, put in play where the match left it empty.
        var target = Scene
            .FindAll<RccHoverCraft>(includeInactive: true)
            .MinBy(craft => (craft.Transform.Position - EastOfThePowerStation).Flat.Length());
        target?.SceneObject.SetActive(true);
        Frames(30);
        Expect(target is not null, "a hovercraft in play");
        Console.WriteLine(
            $"          hovercraft at {target!.Transform.Position}, angles {target.Transform.Angles}, zone {target.vehicalDetectorCollider.Transform.Position}"
        );
        var offered = 0;
        foreach (var bearing in (float[])[0f, 45f, 90f, 135f, 180f, 225f, 270f, 315f])
        {
            Step($"Walk up to the hovercraft from {bearing:0}");
            var away = Quaternion.Euler(0f, target.Transform.Angles.Y + bearing, 0f) * Vector3.Forward * 10f;
            StandAt(Map.GroundBelow(target.Transform.Position + away + Vector3.Up * 50f), 0f);
            Frames(5);
            var shown = Within(
                6f,
                () => UiReferences.InGamePlayUi.carDriveButton?.SceneObject.ActiveInHierarchy == true,
                () => Walk(target)
            );
            Console.WriteLine(
                $"          from {bearing:0}: button {shown}, me {Me.Transform.Position}, {(target.Transform.Position - Me.Transform.Position).Flat.Length():0.0} m, swimming {Me.isSwimming}, craft {target.Transform.Position} {target.Transform.Angles}"
            );
            Picture($"from-{bearing:0}");
            if (shown)
                offered++;
        }
        Expect(offered == 8, $"the driver's button from {offered} of 8 sides");

        // A stand that the match left empty must look empty: a hovercraft drawn there offers no seat.
        var empty = Scene
            .FindAll<RccHoverCraft>(includeInactive: true)
            .Where(craft => !craft.SceneObject.ActiveInHierarchy)
            .MinBy(craft => (craft.Transform.Position - EastOfThePowerStation).Flat.Length());
        if (empty is null)
            return;
        Step("Look at the empty stand east of the power station");
        var spot = empty.Transform.Position;
        StandAt(Map.GroundBelow(spot + new Vector3(0f, 50f, -8f)), 0f);
        LookAt(spot + Vector3.Up);
        Frames(5);
        var drawn = RenderWorld
            .Current.Renderers.ToArray()
            .Count(renderer =>
                renderer.IsVisible
                && (renderer.Transform.Position - spot).Length() < 4f
                && renderer.GetInParent<PlayerManager>() is null
            );
        Console.WriteLine(
            $"          empty stand at {spot}: {drawn} drawn, button {UiReferences.InGamePlayUi.carDriveButton?.SceneObject.ActiveInHierarchy}"
        );
        Picture("empty-stand");
        Expect(drawn == 0, $"nothing drawn at the empty stand {spot}");
    }
}
