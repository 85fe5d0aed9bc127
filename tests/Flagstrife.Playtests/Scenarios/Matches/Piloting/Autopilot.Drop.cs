/*
 * Takes the pilot from the aircraft down to the ground, one frame per call. Drop comes before the
 * other activities and returns true while the player flies or falls, so none of them starts too
 * early. Ride picks a place and the moment to jump, and Glide steers toward it. Both share
 * _landing, which is kept once chosen, until Drop finds the player neither aboard nor falling and
 * clears it.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player.Skydiving;
using Flagstrife.Maps;

namespace Flagstrife.Playtests.Scenarios.Matches.Piloting;

// The flight and the jump.
public sealed partial class Autopilot
{
    /// <summary>Metres that a diver covers with ease.</summary>
    private const float GlideRange = 300f;
    private const float TownRadius = 40f;

    private Vector3? _landing;
    private Vector3? _aircraftWasAt;

    private bool Drop()
    {
        if (Me.parachuteController.mState is DiverState.Diving or DiverState.StringPull or DiverState.Parachute)
            Glide();
        else if (GameManager.inAirPlane)
            Ride();
        else
        {
            (_landing, _aircraftWasAt) = (null, null);
            return false;
        }
        return true;
    }

    private void Ride()
    {
        if (GameManager.instance.helicopterMotion.OrNull()?.Transform.Position is not { } aircraft)
            return;
        // The course is the movement since the last call, so the first call aboard gives zero and
        // only records the position.
        var course = (aircraft - (_aircraftWasAt ?? aircraft)).Flat;
        _aircraftWasAt = aircraft;
        if (course == Vector3.Zero || !Hud.spawnButton.SceneObject.ActiveInHierarchy)
            return;
        if (LandsOnPath)
        {
            if (IsInPlayArea(aircraft) && Map.Terrain.HeightAt(aircraft.X, aircraft.Z) > GameMap.SeaLevel)
                _hands.Tap(GameAction.Jump);
            return;
        }
        // With no item in reach this stays null, so the search runs again next frame and the map's
        // origin stands in below.
        _landing ??= LandingPlace ?? RichestPlace(item => IsInReach((item - aircraft).Flat, course.Normalized));
        var way = ((_landing ?? Vector3.Zero) - aircraft).Flat;
        if (way.Length() < GlideRange / 2f || Vector3.Dot(way, course) < 0f)
            _hands.Tap(GameAction.Jump);

        // The course has length 1, so the cross product is the distance from the flight line: 400
        // m ahead and 200 m aside is in reach, 310 m aside is not.
        static bool IsInReach(Vector3 way, Vector3 course) =>
            Vector3.Dot(way, course) > 0f && Vector3.Cross(way, course).Length() < GlideRange;
    }

    private void Glide()
    {
        // Ride sets no place when landing on the path, so the nearest one is measured from where
        // the fall begins.
        _landing ??= LandsOnPath
            ? NearestPlace()
            : LandingPlace ?? RichestPlace(item => (item - Here).Flat.Length() < GlideRange) ?? Here;
        var way = (_landing.Value - Here).Flat;
        if (way.Length() < 5f)
            _hands.Hold(GameAction.MoveBack);
        else if (!Me.parachuteController.parachuteOpened)
        {
            if (Hands.Turn(way) < 15f)
                _hands.Hold(GameAction.MoveForward);
        }
        else
        {
            // Under the canopy the body's heading counts, not the view: 60 degrees off holds back
            // and right, 5 degrees holds forward alone.
            var turn = Vector3.SignedAngle(Me.Transform.Forward.Flat, way, Vector3.Up);
            _hands.Hold(MathF.Abs(turn) < 45f ? GameAction.MoveForward : GameAction.MoveBack);
            if (MathF.Abs(turn) > 8f)
                _hands.Hold(turn > 0f ? GameAction.MoveRight : GameAction.MoveLeft);
        }
    }

    /// <summary>The middle of the named place nearest below the diver, as its name on the map draws a new player.</summary>
    private static Vector3 NearestPlace() =>
        Map.Places.Where(place => IsInPlayArea(place.Centre))
            .Select(place => (Vector3?)Map.GroundBelow(place.Centre.WithY(Map.BoxMax.Y)))
            .MinBy(centre => (centre!.Value - Here).Flat.Length())
        ?? Here;

    /// <summary>Open ground beside the most items.</summary>
    private static Vector3? RichestPlace(Func<Vector3, bool> isInReach)
    {
        var items = Map.Items.Select(item => item.Position).Where(at => isInReach(at) && IsInPlayArea(at)).ToList();
        if (items.Count == 0)
            return null;
        var richest = items.MaxBy(centre => items.Count(item => Vector3.Distance(item, centre) < TownRadius));
        // Prefers the vehicle spot nearest the richest item, within 80 m. The cast to a nullable
        // makes MinBy give null, not throw, when there is none.
        return Map.Vehicles.Select(road => (Vector3?)road.Position)
                .Where(road => Vector3.Distance(road!.Value, richest) < TownRadius * 2f)
                .MinBy(road => Vector3.Distance(road!.Value, richest))
            ?? richest;
    }
}
