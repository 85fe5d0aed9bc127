/*
 * Gives a battle royale its air drops and leaves other modes without them. The manager receives a
 * template whose controller holds a second template, the carrier, in its balloon field; that one
 * builds the airship with its propellers, its engine sound and, as a child, the crate. The crate
 * is wired up in full but left inactive, so it travels with the carrier until other code switches
 * it on.
 */
using Flagstrife.Content.Matches;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Items.Drops;
using Flagstrife.Game.Match.AirDrops;
using Flagstrife.Game.Match.Flight;
using static Flagstrife.Content.Kits.Sounds.Synth;

namespace Flagstrife.Content.WorldEvents;

/// <summary>The battle royale's air drops: the manager, and the templates of a drop, its carrier and its crate.</summary>
public static class AirDropWiring
{
    private const float CrateKilograms = 400f;
    private const float LootReach = 2.6f;
    private const float PropellerDegreesPerSecond = 900f;
    private const float HeardLoudWithin = 150f;
    private const float HeardWithin = 1100f;

    /// <summary>Overhead, the drone stays under the ride in the aircraft and under a rifle close by.</summary>
    private const float EngineVolume = 0.35f;

    public static void Add(MatchParts parts)
    {
        if (!parts.IsBattleRoyale)
            return;
        var manager = parts.AddManager<AirDropManager>();
        (manager.airDropObject, manager.mask) = (Drop(), GameLayers.SceneryMask);
    }

    public static Template Drop() =>
        new("AirDrop", root => root.Add<AirDropObjectController>().balloon = new Template("Carrier", Carrier));

    private static void Carrier(SceneObject root)
    {
        Crate(root.Transform.Child("Crate"));
        root.Transform.Showing(AirDropModels.Airship());
        var blades = DropAircraftModel.Rotor(3, 1.8);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The hub is given for the +x side; multiplying its x by -1 or 1 puts one propeller on
            // each side.
            var propeller = root.Transform.Child("Propeller", AirDropModels.PropellerHub * new Vector3(side, 1f, 1f));
            // Rotor meshes turn about y, so a quarter turn about x lays that axis along the
            // direction of flight.
            propeller.LocalAngles = new Vector3(90f, 0f, 0f);
            // The sign of the side makes the pair spin in opposite directions, at -900 and 900
            // degrees per second.
            propeller.Showing(blades).SceneObject.Add<HeliRotorController>().RotarSpeed =
                side * PropellerDegreesPerSecond;
        }

        var engines = root.Add<AudioSource>();
        (engines.Clip, engines.Loop, engines.PlayOnEnable, engines.Volume) = (EngineDrone(), true, true, EngineVolume);
        (engines.SpatialBlend, engines.MinDistance, engines.MaxDistance) = (1f, HeardLoudWithin, HeardWithin);
        engines.Rolloff = Rolloff.Linear;
    }

    private static void Crate(Transform crate)
    {
        var owner = crate.SceneObject;
        // Switched off before its parts go on, and nothing here switches it on again.
        owner.SetActive(false);
        (owner.Tag, owner.Layer) = (GameTags.Item, GameLayers.Crate);
        crate.Child("Canopy").Showing(AirDropModels.Canopy());
        var solid = crate.Child("Box").Showing(AirDropModels.Crate()).SceneObject;
        solid.Tag = GameTags.Metal;
        solid.Add<BoxCollider>().Size = new Vector3(AirDropModels.CrateSide);
        // This trigger sits on the crate's root, tagged as an item, while the solid box is a child
        // tagged as metal. A hit on the box and a player within reach are thus told apart by
        // object.
        owner.Add<SphereCollider>(reach => (reach.Radius, reach.IsTrigger) = (LootReach, true));

        var glow = Material.Unlit(Color.White, Blending.Alpha);
        // Fog would swallow the beam at the distances from which it has to be seen.
        glow.Fogged = false;
        var box = owner.Add<AirDropBoxController>();
        box.laserLine = crate.Child("Beam").Showing(AirDropModels.Beam(), glow).SceneObject;
        // Continuous collision keeps a fast fall from carrying the box through thin ground between
        // two physics steps.
        box.body = owner.Add<Rigidbody>(body => (body.Mass, body.ContinuousCollision) = (CrateKilograms, true));
        box.droppedItem = owner.Add<DroppedItem>();
    }

    /// <summary>Two engines a little out of step.</summary>
    private static AudioClip EngineDrone() =>
        Mix(Saw(3f, 62f).Tremolo(15f, 0.4f), Saw(3f, 64f).Tremolo(16f, 0.4f), Rumble(3f) * 0.7f)
            .LowPass(480f)
            .Seamless()
            .Clip("CarrierEngines");
}
