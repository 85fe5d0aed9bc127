/*
 * Builds the tutorial's whole scene in one call to Build and then switches it on. Build loads the
 * yard, adds the player and two bots, lays out the walk's markers and guns, and mounts the HUD and
 * end screens. It then gathers these into a list of step records on an inactive manager object.
 * Step turns a number, a command class and named components into one record, and GroundGun makes
 * the two weapons to pick up. Activating the manager is the last act, once the spawner and the
 * steps have their references.
 */
using Flagstrife.Content.Hud;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Worlds;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Tutorial;
using Flagstrife.Game.Tutorial.Match;
using Flagstrife.Maps;

namespace Flagstrife.Content.Tutorial;

/// <summary>
/// The in-match tutorial: the yard, the cast, the marks on the ground, the controls, the end screens, and the step list
/// that ties them together. Every walk and every bot's approach is a straight line across the open middle of the yard.
/// </summary>
public static class TutorialScene
{
    // Ground points of the walk, in metres across and along the yard; the player starts at -z and faces +z. The first
    // lies off to the side: straight ahead, its ring and dots would hide behind the player's own back.
    private static readonly Vector2 Start = new(0f, -24f);
    /// <summary>
    /// Index i holds the end of walk i + 1, and the stop points and tracks built from this array
    /// share that index. Build also reads entries 1 and 4 directly for the rifle and the sniper, so
    /// inserting or reordering marks moves the guns too and must be matched in the step list.
    /// </summary>
    private static readonly Vector2[] Marks =
    [
        new(3.5f, -17f),
        new(-5f, -11f),
        new(-5f, -4f),
        new(3f, 0f),
        new(8f, 5f),
        new(8f, 11f),
    ];

    // Where each bot comes on, and where it stops to face the player.
    private static readonly (Vector2 From, Vector2 To) FirstBot = (new(4f, 22f), new(0f, 8f));
    /// <summary>
    /// The approach covers 5 m across and 12 m along, so 13 m in all.
    /// </summary>
    private static readonly (Vector2 From, Vector2 To) SecondBot = (new(-14f, 24f), new(-9f, 12f));
    /// <summary>
    /// A much shorter approach than the others, about 3.6 m. It ends roughly 20 m from the last
    /// mark at (8, 11), which leaves a long shot for the sniper lesson.
    /// </summary>
    private static readonly (Vector2 From, Vector2 To) SniperBot = (new(-8f, 28f), new(-6f, 25f));

    /// <summary>
    /// The order matters: ground heights need the map, the step records need the finished markers
    /// and HUD, and the manager wakes only after its fields are filled.
    /// </summary>
    public static void Build()
    {
        var map = MapCatalogue.Get(MapCatalogue.TutorialArsenal);
        MapScenery.Build(map);
        var world = new SceneObject("Tutorial");
        // Lifts a flat yard point onto the terrain; the point's Y is distance along the yard, not
        // height.
        Vector3 Ground(Vector2 point) => map.Terrain.SurfaceAt(point);

        var (player, camera) = TutorialCast.AddPlayer(Ground(Start));
        // The bots get no position here. Their entry and stopping points go into steps 7 and 8 as
        // separate transforms, and the objects themselves go to the spawner.
        var firstBot = TutorialCast.AddBot("FirstBot", isMale: true);
        var secondBot = TutorialCast.AddBot("SecondBot", isMale: false);

        var stops = Marks.Select(mark => TutorialMarkers.StopPoint(world.Transform, Ground(mark))).ToArray();
        // Each track runs from the previous mark to its own, and the first from Start. Track2, for
        // instance, has i = 1 and joins (3.5, -17) to (-5, -11). The height lookup is passed along
        // because the two end points alone say nothing of the ground between them.
        var tracks = Marks
            .Select(
                (mark, i) =>
                    TutorialMarkers.Track(
                        $"Track{i + 1}",
                        world.Transform,
                        Ground(i == 0 ? Start : Marks[i - 1]),
                        Ground(mark),
                        point => map.Terrain.HeightAt(point)
                    )
            )
            .ToArray();
        var spawnCircle = TutorialMarkers.SpawnCircle(world.Transform, Ground(Start));
        // The rifle lies where walk 2 ends, and steps 4 and 5 are given this same object, so both
        // act on one gun. The sniper does likewise at the end of walk 5, for steps 10 and 11.
        var rifleOnGround = GroundGun(world, TutorialCast.RifleId, Ground(Marks[1]));
        var sniperOnGround = GroundGun(world, TutorialCast.SniperId, Ground(Marks[4]));
        var points = new SceneObject("Points", world.Transform);
        // Makes an empty named object on the ground, so that a step can hold a position as a
        // component reference.
        Transform Point(string name, Vector2 at)
        {
            var point = points.AddChild(name);
            point.Transform.Position = Ground(at);
            return point.Transform;
        }

        var hud = TutorialHud.Build();
        hud.AddMarkPointer(stops, player.Transform);
        var victory = TutorialScreens.Victory();
        var scoreboard = TutorialScreens.Scoreboard();
        hud.Root.Mount();
        victory.Mount();
        scoreboard.Mount();
        // Keeps the camera at the top of the scene, so that neither the canvas's transform nor its
        // hidden state carries over to it.
        scoreboard.mainCamera.Transform.SetParent(null);
        // The scoreboard's backdrop lies behind the HUD, whose options button would stand over its title.
        if (hud.Root.Transform.FindDescendant("TutorialOptions") is { } options)
            hud.Root.Attach<ShownWhile>(watch =>
                (watch.target, watch.condition) = (options.SceneObject, () => !scoreboard.SceneObject.ActiveSelf)
            );
        scoreboard.backGroundSpriteRenderer.Transform.SetParent(null);

        var manager = new SceneObject(nameof(TutorialGamePlayManager));
        // Inactive while it is assembled, so that its components do not start with empty
        // references; the last line of Build wakes it.
        manager.SetActive(false);
        var spawner = manager.Add<TutorialPlayerSpawner>(cast =>
            (cast.myPlayerChangeCloths, cast.ai1ChangeCloths, cast.ai2ChangeCloths, cast.tutorialScoreboardScreen) = (
                player,
                firstBot,
                secondBot,
                scoreboard
            )
        );
        // The manager is given the spawner just made on the same object, so the spawner has to be
        // added first.
        var steps = manager.Add<TutorialGamePlayManager>(added => added.tutorialPlayerSpawner = spawner);

        var h = hud.Hints;
        // Step references are components, so a scene object is represented by its transform.
        Component Of(SceneObject thing) => thing.Transform;
        // Walks and stops count from 1 while the arrays count from 0: Walk(1) is tracks[0], which
        // belongs to Marks[0].
        Component Walk(int n) => Of(tracks[n - 1]);
        Component Stop(int n) => Of(stops[n - 1]);
        (string, Component) Hinted(int walk) => ("moveToNextTarget", h[TutorialHud.WalkHint(walk)]);
        // The casts give these shared pairs the tuple type that Step accepts, so several steps can
        // reuse them under one name.
        var stick = ("movementJoystick", (Component)hud.Stick);
        var aim = ("aimButton", (Component)hud.Aim);

        // Step 16, the reload, stands between 7 and 8, so a record's number is not its place in
        // the list. The reference names are plain strings that the compiler cannot check; a
        // renamed one must be changed wherever the command looks it up.
        steps.tutorialStepReferences =
        [
            Step<TutorialStep1Command>(
                1,
                ("myPlayerSpawnPoint", Point("PlayerSpawn", Start)),
                ("spawnCircle", Of(spawnCircle)),
                ("movementAnim", h["movementAnim"]),
                stick
            ),
            Step<TutorialStep2Command>(2, ("rotationAnim", h["rotationAnim"]), ("dragpad", hud.LookPad)),
            Step<TutorialStep3Command>(3, [stick, ("track1", Walk(1)), Hinted(1), ("stopPoint", Stop(1))]),
            Step<TutorialStep4Command>(
                4,
                [stick, ("track2", Walk(2)), Hinted(2), ("arGun", Of(rifleOnGround)), ("stopPoint", Stop(2))]
            ),
            Step<TutorialStep5Command>(
                5,
                ("gunPickUi", hud.Pick),
                ("arGun", Of(rifleOnGround)),
                ("arCrosshair", hud.RifleCrosshair)
            ),
            Step<TutorialStep6Command>(6, [("track3", Walk(3)), Hinted(3), ("stopPoint", Stop(3))]),
            Step<TutorialStep7Command>(
                7,
                ("spawnPoint", Point("FirstBotSpawn", FirstBot.From)),
                ("targetPoint", Point("FirstBotStop", FirstBot.To)),
                ("fireUi", h["fireUi"]),
                ("fireButton", hud.Fire),
                ("dragpad", hud.LookPad)
            ),
            Step<TutorialStep16Command>(
                16,
                ("reloadIndicator", hud.ReloadRing),
                ("reloadUi", h["reloadUi"]),
                ("reloadButton", hud.Reload)
            ),
            Step<TutorialStep8Command>(
                8,
                ("spawnPoint", Point("SecondBotSpawn", SecondBot.From)),
                ("targetPoint", Point("SecondBotStop", SecondBot.To)),
                ("aimUi", h["aimUi"]),
                aim,
                ("aimImage", hud.RifleAim)
            ),
            Step<TutorialStep9Command>(9, [("track4", Walk(4)), Hinted(4), ("stopPoint", Stop(4))]),
            Step<TutorialStep10Command>(
                10,
                [("track5", Walk(5)), Hinted(5), ("sniperGun", Of(sniperOnGround)), ("stopPoint", Stop(5))]
            ),
            Step<TutorialStep11Command>(
                11,
                aim,
                ("arAimImage", hud.RifleAim),
                ("sniperAimImage", hud.SniperAim),
                ("gunPickUi", hud.Pick),
                ("sniperGun", Of(sniperOnGround)),
                ("sniperCrosshair", hud.SniperCrosshair),
                ("arCrosshair", hud.RifleCrosshair)
            ),
            Step<TutorialStep12Command>(12, [("track6", Walk(6)), Hinted(6), ("stopPoint", Stop(6))]),
            Step<TutorialStep13Command>(
                13,
                ("spawnPoint", Point("SniperBotSpawn", SniperBot.From)),
                ("targetPoint", Point("SniperBotStop", SniperBot.To)),
                ("aimUi", h["sniperAimUi"]),
                aim
            ),
            Step<TutorialStep14Command>(
                14,
                ("nestedCanvas", hud.Controls),
                ("fireButton", hud.Fire),
                aim,
                ("reloadButton", hud.Reload),
                ("sniperAimImage", hud.SniperAim),
                ("victoryPanel", victory),
                ("thirdPersonCamera", camera),
                ("scoreboardScreen", scoreboard)
            ),
            Step<TutorialStep15Command>(
                15,
                ("scorboardUiAnimation", scoreboard.victoryObject.Transform),
                ("continueButton", scoreboard.continueButton),
                ("scoreboardScreen", scoreboard)
            ),
        ];
        // Runs last, when the spawner, the step list and everything they point to exist.
        manager.SetActive(true);
    }

    /// <summary>A step's record: its number, its class, and what it uses under each name.</summary>
    internal static TutorialStepReferences Step<T>(int number, params (string Name, Component Reference)[] references)
        where T : ICommand =>
        new()
        {
            // The class is stored by name, taken from the type argument, so renaming a command
            // class is followed here by the compiler. The references keep the order in which they
            // were passed.
            stepNo = number,
            executionClassName = TutorialSteps.NameOf<T>(),
            references =
            [
                .. references.Select(reference => new TutorialReference(reference.Name, reference.Reference)),
            ],
        };

    /// <summary>A gun lying on the ground, waiting to be picked up.</summary>
    private static SceneObject GroundGun(SceneObject world, int weaponId, Vector3 at)
    {
        var model = Weapons.Art.WeaponModels.Of(weaponId);
        var gun = new SceneObject($"GroundGun{weaponId}", world.Transform);
        // Shifts the gun 0.6 m along both axes from the mark, clear of the stop point, and 5 cm up
        // from the surface. The rifle's mark at (-5, -11) thus puts it at (-4.4, -10.4).
        gun.Transform.Position = at + new Vector3(0.6f, 0.05f, 0.6f);
        // The 90 degrees about z tip the gun onto its side, and the 60 about y turn it away from
        // the yard's axes.
        gun.Transform.LocalAngles = new(0f, 60f, 90f);
        gun.Add<Engine.Rendering.MeshRenderer>(drawn =>
            (drawn.Mesh, drawn.Material) = (model.OnGround(), Engine.Rendering.Material.Default)
        );
        // Starts hidden; the steps that receive the gun hold the reference needed to show it.
        gun.SetActive(false);
        return gun;
    }
}
