/*
 * Dresses player bodies and checks what comes out: the slot table that changes as soon as a cloth
 * is set, and the single skinned mesh, material and bones that the builder merges over later
 * steps. A typical test calls Spawn, changes the clothes, then calls Settle before it looks at the
 * mesh through Skin, while slots are read straight away through Slots. AssertSound settles by
 * itself and holds the checks that a good merged mesh must pass. Tests of the distant and middle
 * bodies skip the player and put a builder on a bare HumanRig.
 */
using Flagstrife.Content.People;
using Flagstrife.Content.People.Outfits;
using Flagstrife.Content.Progress;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Appearance.Menu;
using Flagstrife.Game.Appearance.Merging;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Data;
using Flagstrife.Game.Player;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Appearance;

public sealed class DressingTests : EngineTest
{
    /// <summary>
    /// Inclusive limit for a whole merged body, tested in AssertSound.
    /// </summary>
    private const int TriangleBudget = 3300;
    /// <summary>
    /// Ids of cloths in the wardrobe. They are not slot numbers: slots are keyed by Cut, and one
    /// cloth may fill several of them.
    /// </summary>
    private const int Suit = 288,
        OtherSuit = 294,
        Jacket = 332,
        Hoodie = 352,
        Cap = 111;

    /// <summary>
    /// xUnit makes a new instance for each test case, so this runs again before every row of a
    /// theory.
    /// </summary>
    public DressingTests()
    {
        DataContent.Install();
        PeopleContent.Install();
        // Several tests read and change DataManager.Instance.Gamedata with no setup of their own,
        // so the manager has to exist before their bodies start.
        DataContent.CreateDataManager();
    }

    /// <summary>
    /// One body goes through the whole wardrobe, so a garment that leaves something behind also
    /// disturbs the ones after it. The garment's name is passed to AssertSound to tell them apart
    /// in a failure message.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryClothGoesOnAndComesOffWithASoundMesh(bool isMale)
    {
        var body = Spawn(isMale);
        foreach (var garment in Wardrobe.Shared.Of(isMale).Where(garment => garment.cuts.Count > 0))
        {
            body.SetPremiumPlayerCloth([garment.id]);
            AssertSound(body, garment.name);
            // The slot must hold the very value that the garment lists for that cut, so a slot
            // filled by another cloth fails here.
            Assert.All(garment.cuts, cut => Assert.Equal(cut.Value, Slots(body)[(int)cut.Key]));
            // A cut that the garment covers must give up its slot, or both would be merged and lie
            // over each other.
            Assert.DoesNotContain(
                garment.cuts.Keys.SelectMany(Cuts.CoveredBy),
                cut => Slots(body).ContainsKey((int)cut)
            );
            Assert.NotNull(Resources.Load<Sprite>($"Cloths/{(isMale ? "Male" : "Female")}/{garment.id}"));

            body.RemoveClothFromBody(garment.id);
            AssertSound(body, $"after {garment.name}");
            // Taking the garment off has to bring back what it covered, otherwise the body would
            // be left with a hole there.
            Assert.All(garment.cuts.Keys.SelectMany(Cuts.CoveredBy), cut => Assert.Contains((int)cut, Slots(body)));
        }
    }

    /// <summary>
    /// Cloths are sorted by the triangles they add less the triangles they hide, cheapest first,
    /// because a later cloth replaces an earlier rival. A garment of 500 triangles that covers 300
    /// counts as 200 and goes on before one of 400 that covers 100, which counts as 300. The body's
    /// default items and the Body and FullBodyCloth categories are left out of the list.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFullestOutfitFitsTheTrianglesAndTheTextureCells(bool isMale)
    {
        var body = Spawn(isMale);

        // Each cloth replaces its rivals, so the costliest of every group is left on.
        body.SetPremiumPlayerCloth([
            .. Wardrobe
                .Shared.Of(isMale)
                .Where(garment => garment.category is not (ClothCategory.Body or ClothCategory.FullBodyCloth))
                .Where(garment => !body.defaultPlayerItemList.Contains(garment.id))
                .OrderBy(garment =>
                    Triangles(garment.cuts.Keys) - Triangles(garment.cuts.Keys.SelectMany(Cuts.CoveredBy))
                )
                .Select(garment => garment.id),
        ]);

        // The message is built before AssertSound settles, which works because the slots are
        // already up to date when SetPremiumPlayerCloth returns.
        AssertSound(body, string.Join(", ", Slots(body).Keys.Select(slot => $"{(Cut)slot} {Triangles([(Cut)slot])}")));

        // Repeated cuts are summed each time they occur, so a cut covered by two cuts of one
        // garment is subtracted twice in the sort above.
        int Triangles(IEnumerable<Cut> cuts) => cuts.Sum(cut => Cuts.Model(cut, isMale).TriangleCount);
    }

    [Fact]
    public void APosedBodyAwayFromTheOriginIsBoundInItsRestPoseAndNotMoved()
    {
        var body = Spawn();
        // A running animator could turn the arm while the merge settles, and comparing it with the
        // bent rotation would then say nothing about the merge.
        body.animator.Enabled = false;
        body.Transform.SetPose(new Vector3(40f, 3f, -7f), Quaternion.Euler(0f, 70f, 0f));
        var skin = Skin(body);
        var arm = skin.Bones[(int)HumanBone.RightUpperArm];
        arm.LocalAngles = new Vector3(50f, 0f, 0f);
        var bent = arm.LocalRotation;
        // This starts a new merge while the body stands away from the origin with a bent arm, the
        // state that must not leak into the bind poses.
        body.ResetDefualtPlayer();
        Settle();

        Assert.Equal(bent, arm.LocalRotation);
        // With the arm back at rest, each bone's bind pose should cancel its rest pose and leave
        // just the body's own transform. Had the merge bound the arm as it was bent, by 50
        // degrees, the arm's matrix would carry a point elsewhere than TransformPoint does.
        arm.LocalRotation = HumanRig.RestLocalRotation(HumanBone.RightUpperArm);
        Assert.All(
            Enumerable.Range(0, skin.Bones.Length),
            bone =>
                Assert.InRange(
                    Vector3.Distance(
                        Vector3.Transform(Vector3.One, skin.SkinMatrix(bone)),
                        body.Transform.TransformPoint(Vector3.One)
                    ),
                    0f,
                    1e-3f
                )
        );
    }

    /// <summary>
    /// The saved list and the call both name the suit first and the jacket second, so the jacket
    /// must win. Removing the suit from the slots is not enough: its id must also leave
    /// equippedClothIds. Nothing is settled, as both changes are expected at once.
    /// </summary>
    [Fact]
    public void AnOrdinaryClothAfterASuitReplacesItAlsoInTheSavedGame()
    {
        var saved = DataManager.Instance.Gamedata;
        saved.rentableClothes[OtherSuit] = DateTime.MaxValue;
        saved.equippedClothIds.AddRange(OtherSuit, Jacket);
        var body = Spawn();
        body.SetPremiumPlayerCloth([OtherSuit, Jacket]);

        Assert.Contains((int)Cut.Jacket, Slots(body));
        Assert.DoesNotContain((int)Cut.Overall, Slots(body));
        Assert.DoesNotContain(OtherSuit, saved.equippedClothIds);
    }

    /// <summary>
    /// The twin wears the hoodie alone and serves as the expected result: a body that wore the
    /// jacket first must end with exactly the same vertex positions, in the same order.
    /// </summary>
    [Fact]
    public void TheLaterOfTwoOverlappingOutfitsWinsAndTheEarlierIsReleased()
    {
        var (body, twin) = (Spawn(), Spawn());
        twin.SetPremiumPlayerCloth([Hoodie]);
        body.SetPremiumPlayerCloth([Jacket]);
        // No step lies between the jacket and the hoodie, so the jacket is replaced before the
        // game has moved on.
        body.EnableClothItem([Hoodie]);
        Settle();

        Assert.Equal(Skin(twin).Mesh!.Positions, Skin(body).Mesh!.Positions);
        // The twin was never given the jacket, so a count above zero would mean that this body
        // still holds the part it no longer wears.
        Assert.Equal(0, PrefabManager.Instance.GetPlayerSeparateClothsLocation($"{(int)Cut.Jacket}", true)!.HoldCount);
    }

    /// <summary>
    /// The body is spawned under an inactive parent and stays inactive until it is destroyed, so
    /// letting go of the clothes must not depend on its ever having been active.
    /// </summary>
    [Fact]
    public void ABodyDressedUnseenAndDestroyedUnseenLetsGoOfItsClothes()
    {
        var pool = new SceneObject("Pool");
        pool.SetActive(false);
        var body = Resources.Load<Template>("Player/1")!.Spawn(pool.Transform).Require<PlayerBodyReference>();
        body.SetPremiumPlayerCloth([Jacket]);
        Settle();
        var jacket = PrefabManager.Instance.GetPlayerSeparateClothsLocation($"{(int)Cut.Jacket}", true)!;
        // Proves that there is a hold to release; without it the last check could pass on a body
        // that had loaded nothing.
        Assert.Equal(1, jacket.HoldCount);

        // No step follows, so the holds must be gone as soon as DestroyNow returns. The check
        // after it spans the whole catalogue, not just the jacket.
        pool.DestroyNow();

        Assert.DoesNotContain(AssetCatalogue.All, location => location.HoldCount > 0);
    }

    /// <summary>
    /// The cap is put on twice because the crop that returns after the first removal must be
    /// displaced just like the one the body started with.
    /// </summary>
    [Fact]
    public void HairThatGrowsBackMakesWayForTheNextHat()
    {
        var body = Spawn();
        body.SetPremiumPlayerCloth([Cap]);
        body.RemoveClothFromBody(Cap);
        Assert.Contains((int)Cut.Crop, Slots(body));
        body.EnableClothItem([Cap]);
        Assert.DoesNotContain((int)Cut.Crop, Slots(body));
    }

    [Fact]
    public void AFailedMergeOrADestroyedCharacterDoesNotHoldUpTheQueue()
    {
        var (doomed, body) = (Spawn(), Spawn());
        // An empty merge is asked for and its owner is destroyed one step later, while the other
        // body's work is still to come.
        doomed.characterBuilder.AddSkinnedMesh([]);
        Step();
        doomed.SceneObject.Destroy();
        // The broken template builds nothing, so merging it ends in an error that names
        // DefaultBonePosition. The suit is asked for straight after it and must still arrive on
        // the same body.
        body.characterBuilder.AddSkinnedMesh([new(Cuts.Part(Cut.Head, true)), new(new Template("Broken", _ => { }))]);
        body.SetPremiumPlayerCloth([Suit]);
        Settle();
        ExpectError("DefaultBonePosition");
        AssertSound(body, "suit");
    }

    /// <summary>
    /// A part can bring a bone of its own. The merge has to move that bone onto the wearer's rig,
    /// and the following merge, which no longer has the part, has to remove it.
    /// </summary>
    [Fact]
    public void APartsOwnBonesHangFromTheRigUntilTheNextMerge()
    {
        var tail = new Template(
            "Tail",
            root =>
            {
                var rig = new HumanRig(root);
                var (part, skin) = (rig.RecordRestPose(), rig.AddSkin("Tail", Cuts.Model(Cut.Ponytail, false)));
                part.skinnedMeshRenderers.Add(skin);
                // The chained assignment puts the same new bone in two places: in the skin's Head
                // entry, so that vertices weighted to the head follow the tail bone, and in
                // ClothRoots, which lists it as the part's own.
                part.ClothRoots =
                [
                    skin.Bones[(int)HumanBone.Head] = rig[HumanBone.Head]
                        .SceneObject.AddChild("Tail bone", Vector3.Up * 0.1f)
                        .Transform,
                ];
            }
        );
        var body = Spawn();
        body.characterBuilder.AddSkinnedMesh([new(tail)]);
        Settle();
        // The added bone is expected at the end of the bone array, after those of the rig.
        var bone = Skin(body).Bones[^1];
        Assert.Same(Skin(body).Bones[(int)HumanBone.Head], bone.Parent);
        // The template adds no SpringBone, so finding one shows that it was put on while the part
        // was being merged.
        Assert.NotNull(bone.Get<SpringBone>());

        body.ResetDefualtPlayer();
        Settle();
        Assert.False(bone.Exists());
    }

    [Fact]
    public void AnUnseenBodyThatIsSeenAgainIsDrawnAtOnce()
    {
        var rig = new HumanRig(new SceneObject("Body"));
        var builder = rig.AddBuilder();
        rig.AddDistantBody(builder, isMale: true);
        // Reads the three renderers in the order real, distant, fake, which is the order of the
        // expected arrays below.
        bool[] Drawn() =>
            [
                builder.skinnedMeshRenderer.Enabled,
                builder.lodSkinnedMeshRenderer!.Enabled,
                builder.fakeSkinnedMeshRenderer!.Enabled,
            ];

        builder.ShowFakeMesh(true);
        // The fake mesh appears at once while the real ones stay for a moment, so there is no
        // instant with nothing drawn. Going back, further down, needs no step at all.
        Assert.Equal([true, true, true], Drawn());
        StepSeconds(0.2f);
        Assert.Equal([false, false, true], Drawn());

        builder.ShowFakeMesh(false);
        Assert.Equal([true, true, false], Drawn());
        Assert.True(builder.lodGroup!.Enabled);

        // Seen again before the real body went: the pending hiding must not take it away afterwards.
        builder.ShowFakeMesh(true);
        Step();
        builder.ShowFakeMesh(false);
        // This is the same wait that completed the hiding above, so a hiding that was not called
        // off would show by now.
        StepSeconds(0.2f);
        Assert.Equal([true, true, false], Drawn());
    }

    /// <summary>
    /// The material and the mesh are let go at different times. Counted from UnloadMaterial, the
    /// material is still there at 4.5 seconds and replaced by the default at 5.5, when the mesh is
    /// still kept; at 10.5 seconds the mesh is gone too.
    /// </summary>
    [Fact]
    public void GearKeepsItsAssetsForAWhileAfterItIsTakenOff()
    {
        var helmet = new GearLoaders(new HumanRig(new SceneObject("Body")), isMale: false).Helmets[2];
        helmet.materialPrefix = "Helmet_2F";
        helmet.EnablePlayerItem(true);
        Settle();
        Assert.True(helmet.SceneObject.ActiveSelf);

        helmet.EnablePlayerItem(false);
        helmet.UnloadMaterial();
        StepSeconds(4.5f);
        Assert.Equal("Helmet_2F", helmet.skinnedMesh.Material.Name);
        StepSeconds(1f);
        Assert.Same(Material.Default, helmet.skinnedMesh.Material);
        Assert.NotNull(helmet.skinnedMesh.Mesh);
        StepSeconds(5f);
        Assert.Null(helmet.skinnedMesh.Mesh);
    }

    /// <summary>
    /// First a saved body id of 7 must be turned into the female one, then a cloth worn on the
    /// inventory screen must stay on that screen's character.
    /// </summary>
    [Fact]
    public void AClothThatWasOnlyTriedOnStaysOnThePreviewAndAnUnknownBodyIsMended()
    {
        var pairs = MenuCharacters.AddPairs(new SceneObject("Stage"));
        DataManager.Instance.Gamedata.Genders = 7;
        pairs.SetAllEquippedPlayer();
        pairs.GiveEquippedPlayer();
        Assert.Equal(PlayerManager.FemalePrefabId, DataManager.Instance.Gamedata.Genders);

        pairs.EquippedPlayer(PlayerManager.MalePrefabId);
        // WearCloth is called with the inventory open and the male body chosen, so the jacket
        // should reach inventoryMalePlayer and leave malePlayer as it was.
        pairs.ChangeScreenPlayer(inventory: true);
        pairs.WearCloth(Jacket);
        Assert.Contains(Jacket, pairs.inventoryMalePlayer.playerEnableClothIds);
        Assert.DoesNotContain(Jacket, pairs.malePlayer.playerEnableClothIds);

        // Trying the jacket on did not equip it, so dressing all the characters from what is
        // equipped has to take it off the preview.
        pairs.SetAllEquippedPlayer();
        Assert.DoesNotContain(Jacket, pairs.inventoryMalePlayer.playerEnableClothIds);
    }

    /// <summary>
    /// Each face of the distant body takes one colour, so a face cut one way on the left and the other on the right
    /// showed a fringe or a lens as a triangle over one half of the face only.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDistantBodysFacesAreMirrorImagesAcrossItsMiddle(bool isMale)
    {
        var rig = new HumanRig(new SceneObject("Far"));
        var builder = rig.AddBuilder();
        rig.AddDistantBody(builder, isMale);
        var mesh = builder.lodSkinnedMeshRenderer!.Mesh!;

        var faces = Enumerable
            .Range(0, mesh.Indices.Length / 3)
            .Select(face => Enumerable.Range(0, 3).Select(corner => mesh.Positions[mesh.Indices[3 * face + corner]]))
            .Select(corners => corners.ToArray())
            .ToList();
        // Corners are compared in any order, because mirroring a triangle reverses the order in
        // which its corners run.
        bool Matches(Vector3[] one, Vector3[] other) =>
            one.All(corner => other.Any(twin => Vector3.Distance(corner, twin) < 1e-3f));
        // Negating X mirrors a face across the middle. A face that straddles the middle evenly is
        // its own mirror image and matches itself. Faces without a partner are turned into text so
        // that a failure prints their corners.
        var unmatched = faces
            .Where(face =>
                !faces.Any(other => Matches([.. face.Select(corner => corner with { X = -corner.X })], other))
            )
            .Select(face => string.Join(" ", face));
        Assert.Empty(unmatched);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDistantBodyIsDressedAlikeOnItsLeftAndRight(bool isMale)
    {
        var rig = new HumanRig(new SceneObject("Far"));
        var builder = rig.AddBuilder();
        rig.AddDistantBody(builder, isMale);
        Material Dyed(string fabric) => Wardrobe.Shared.fabrics[fabric].ToMaterial(fabric);
        builder.AddSkinnedMesh([
            new(Cuts.Part(Cut.Head, isMale)),
            new(Cuts.Part(Cut.Arms, isMale)),
            new(Cuts.Part(Cut.Gloves, isMale), Dyed("Olive")),
            new(Cuts.Part(Cut.TShirt, isMale), Dyed("Sand")),
            new(Cuts.Part(Cut.Shorts, isMale), Dyed("Crimson")),
            new(Cuts.Part(Cut.Calves, isMale)),
            new(Cuts.Part(Cut.Boots, isMale)),
        ]);
        Settle();
        // After a merge the faces share no vertices: face 4 owns vertices 12, 13 and 14, and the
        // UV of its first corner tells which texture cell it wears. Faces whose middle is within
        // 0.01 of the centre line belong to neither side. For each cell the two sides may differ
        // by one face, so 12 against 13 passes and 12 against 14 fails.
        var mesh = builder.lodSkinnedMeshRenderer!.Mesh!;

        // Which garment each face wears, by the side that it lies on.
        var sides = Enumerable
            .Range(0, mesh.VertexCount / 3)
            .Select(face =>
                (
                    Middle: (mesh.Positions[3 * face] + mesh.Positions[3 * face + 1] + mesh.Positions[3 * face + 2])
                        / 3f,
                    Face: face
                )
            )
            .Where(face => MathF.Abs(face.Middle.X) > 0.01f)
            .ToLookup(face => face.Middle.X > 0f, face => Cell(mesh.Uvs[3 * face.Face]));
        // A face where two garments meet may go either way.
        foreach (var cell in sides[false].Concat(sides[true]).Distinct())
            Assert.InRange(sides[false].Count(cell.Equals) - sides[true].Count(cell.Equals), -1, 1);

        static (int, int) Cell(Vector2 uv) =>
            ((int)(uv.X / LayeredMaterial.CellSize), (int)(uv.Y / LayeredMaterial.CellSize));
    }

    [Theory]
    [InlineData("Sand")]
    [InlineData("Crimson")]
    public void TheDistantBodyWearsTheJacketOnItsChestAfterEveryMerge(string fabric)
    {
        var rig = new HumanRig(new SceneObject("Far"));
        var builder = rig.AddBuilder();
        rig.AddDistantBody(builder, isMale: true);
        // Counted before any merge. Later the vertex count must equal it, which means that every
        // face is kept and has three corners of its own.
        var plainCorners = builder.lodSkinnedMeshRenderer!.Mesh!.Indices.Length;
        var jacket = Wardrobe.Shared.fabrics[fabric].ToMaterial(fabric);
        List<ClothPartsData> outfit =
        [
            new(Cuts.Part(Cut.Head, true)),
            new(Cuts.Part(Cut.Hands, true)),
            new(Cuts.Part(Cut.Jacket, true), jacket),
            new(Cuts.Part(Cut.Cargo, true), Wardrobe.Shared.fabrics["Olive"].ToMaterial("Olive")),
        ];

        // The same outfit is merged twice, so a second merge that built on the result of the first
        // instead of starting afresh would be noticed.
        for (var merge = 0; merge < 2; merge++)
        {
            builder.AddSkinnedMesh(outfit);
            Settle();
            var (distant, body) = (builder.lodSkinnedMeshRenderer!, builder.skinnedMeshRenderer);
            var mesh = distant.Mesh!;
            Assert.Same(body.Material, distant.Material);
            Assert.Equal(plainCorners, mesh.VertexCount);
            var chest = Enumerable
                .Range(0, mesh.VertexCount / 3)
                .Where(face =>
                    (mesh.Positions[3 * face] + mesh.Positions[3 * face + 1] + mesh.Positions[3 * face + 2]).Y / 3f
                        is > 1.25f
                            and < 1.4f
                )
                .Select(face => mesh.Uvs[3 * face])
                .ToList();
            // Assert.All passes on an empty list, so the height band from 1.25 to 1.4 must be
            // shown to contain faces.
            Assert.NotEmpty(chest);
            // The cells lie three to a row, so column 1 of row 2 is 1 + 3 * 2 = 7, the index into
            // LayerTextures. The texture found there must be the jacket's own.
            Assert.All(
                chest,
                uv =>
                    Assert.Same(
                        jacket.MainTexture,
                        body.Material.GetTexture(
                            MaterialValues.LayerTextures[
                                (int)(uv.X / LayeredMaterial.CellSize) + 3 * (int)(uv.Y / LayeredMaterial.CellSize)
                            ]
                        )
                    )
            );
        }
    }

    [Fact]
    public void TheMiddleBodyShowsTheOutfitUntilItIsFoldedToFewerFacesOnTheSameBones()
    {
        var rig = new HumanRig(new SceneObject("Middle"));
        var builder = rig.AddBuilder();
        rig.AddDistantBody(builder, isMale: true);
        List<ClothPartsData> outfit =
        [
            new(Cuts.Part(Cut.Head, true)),
            new(Cuts.Part(Cut.Hands, true)),
            new(Cuts.Part(Cut.Jacket, true)),
            new(Cuts.Part(Cut.Cargo, true)),
        ];

        for (var merge = 0; merge < 2; merge++)
        {
            builder.AddSkinnedMesh(outfit);
            var (middle, body) = (builder.middleSkinnedMeshRenderer!, builder.skinnedMeshRenderer);
            // The old mesh is kept for comparison, since the merge finishes some steps later and
            // is recognised by a different mesh on the body.
            var before = body.Mesh;
            StepUntil(() => body.Mesh != before);
            // The middle body borrows the full mesh as soon as it is ready, so that it never shows
            // the previous outfit while its lighter version is being made.
            Assert.Same(body.Mesh, middle.Mesh);
            StepUntil(() => middle.Mesh != body.Mesh);

            var (whole, folded) = (body.Mesh!, middle.Mesh!);
            // For a whole mesh of 2000 triangles the folded one must have between 800 and 1800:
            // clearly fewer, yet not so few that the shape is lost.
            Assert.InRange(folded.TriangleCount, whole.TriangleCount * 2 / 5, whole.TriangleCount * 9 / 10);
            Assert.Same(body.Material, middle.Material);
            // Sharing the bone array and the bind poses lets the folded mesh move exactly as the
            // full one does.
            Assert.Same(body.Bones, middle.Bones);
            Assert.Equal(whole.BindPoses, folded.BindPoses);
            Assert.False(middle.CastShadows);
            Assert.Equal(whole.Bounds.Size.Y, folded.Bounds.Size.Y, 2);
        }
    }

    /// <summary>
    /// Player/1 is the male body and Player/2 the female one. Require makes the test fail here if
    /// the template has no PlayerBodyReference.
    /// </summary>
    private static PlayerBodyReference Spawn(bool isMale = true) =>
        Resources.Load<Template>(isMale ? "Player/1" : "Player/2")!.Spawn().Require<PlayerBodyReference>();

    /// <summary>
    /// Keyed by the cut's number, which is why callers cast Cut to int.
    /// </summary>
    private static Dictionary<int, string> Slots(PlayerBodyReference body) => body.uiClothSimulation.clothIndexs;

    private static SkinnedMeshRenderer Skin(PlayerBodyReference body) => body.characterBuilder.skinnedMeshRenderer;

    /// <summary>
    /// Merges finish over later steps; this is long enough for the several that a test may have
    /// waiting.
    /// </summary>
    private void Settle() => StepSeconds(0.6f);

    private void AssertSound(PlayerBodyReference body, string outfit)
    {
        Settle();
        var (skin, mesh) = (Skin(body), Skin(body).Mesh!);
        Assert.True(mesh.TriangleCount <= TriangleBudget, $"{outfit}: {mesh.TriangleCount} triangles");
        Assert.InRange(mesh.Bounds.Size.Y, 1.7f, 1.82f);
        // Written as a negated comparison so that a NaN normal is caught as well: NaN < 0.01f is
        // false, and the negation reports it.
        Assert.DoesNotContain(mesh.Normals, normal => !(MathF.Abs(normal.Length() - 1f) < 0.01f));
        // An index equal to the length is already outside the array: with 60 bones, 59 is the
        // highest allowed.
        Assert.DoesNotContain(mesh.BoneWeights, weight => Math.Max(weight.Bone0, weight.Bone1) >= skin.Bones.Length);
        var cells = mesh
            .Uvs.Select(uv => (int)(uv.X / LayeredMaterial.CellSize) + 3 * (int)(uv.Y / LayeredMaterial.CellSize))
            .ToHashSet();
        // Slots with equal values share one texture cell, so slots holding A, A and B must use two
        // cells. More or fewer would mean a cloth without a cell of its own or a stray one.
        Assert.Equal(Slots(body).Values.Distinct().Count(), cells.Count);
        Assert.All(cells, cell => Assert.NotNull(skin.Material.GetTexture(MaterialValues.LayerTextures[cell])));
    }
}
