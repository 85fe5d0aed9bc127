/*
 * Compares what one client shows of a player or bot with what the other client holds. LooksOf and
 * ModelOf turn a character into text, and ExpectBothSee or Swap sets the two sides' values against
 * each other, so both clients must reach those calls in the same order. Play runs the drop, the
 * bots, the clothes and the stances in turn, and the throw only after Bob has rejoined. The steps
 * lean on each other: the bots are retired before the players are compared, and the guns taken
 * here serve the later shooting.
 */
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Navigation;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Items.Gifts;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Skydiving;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Explosions;
using Flagstrife.Game.Weapons.Firearms;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Playtests.Scenarios.Peers;

// What each sees of the other.
public sealed partial class TwoClientsScenario
{
    /// <summary>
    /// One live, visible part is enough; a player with none counts as not drawn.
    /// </summary>
    private static bool IsDrawn(PlayerManager player) =>
        player.GetAllInChildren<Renderer>().Any(part => part is { IsLive: true, IsVisible: true });

    /// <summary>All that one player can tell of another by looking.</summary>
    private static string LooksOf(PlayerManager player) =>
        $"{player.playerId.PlayerName}: body {player.playerPrefabId}, gun {player.weaponManager.currentWeaponId.weaponId}, "
        + $"armour {player.playerArmour.currentArmourId}, health {player.playerHealth.Health}, "
        + $"crouching {player.fpsController.crouching}, prone {player.fpsController.proning}, showing "
        + ModelOf(player);

    /// <summary>
    /// Clothes are merged into the body's mesh, so its size tells outfits apart. A muzzle flash is left out: it shows for
    /// the frame of a shot, and the other side sees that shot a moment later.
    /// </summary>
    private static string ModelOf(PlayerManager player) =>
        string.Join(
            ' ',
            player
                .playerViewManager.thirdPersonCharacter.GetAllInChildren<Renderer>()
                .Where(part => part.IsLive && part.GetInParent<MuzzleControl>() is null)
                .Select(part => $"{part.Name}/{(part as SkinnedMeshRenderer)?.Mesh?.VertexCount}")
                .Order()
        );

    /// <summary>
    /// The pause lets late changes arrive. Each player is then described on both clients, once from
    /// the original and once from the copy, in the same order on both sides.
    /// </summary>
    private void ExpectSameLooks()
    {
        Meet();
        Seconds(2.5f);
        ExpectBothSee(LooksOf(Ann));
        ExpectBothSee(LooksOf(Bob));
    }

    private void Drop()
    {
        Step("See each other dive, and hang under a canopy");
        JumpTogether(height: 480f);
        Seconds(1f);
        // Both sides must call Swap, though only Bob uses the answer. With Ann at a height of 400
        // m he is put at 382 m, a little ahead of her and to her right, where she can see him.
        var belowTheOther = Swap(Here + Eye.Forward.Flat.Normalized * 5f + Eye.Right * 3f + Vector3.Down * 18f);
        if (IsBob)
            Me.Transform.Position = belowTheOther;
        Seconds(1.2f);
        Pictures("diving");
        Assert.Equal(DiverState.Diving, Other.parachuteController.mState);
        Until(() => Other.parachuteController.mState == DiverState.Parachute, 40f);
        Seconds(1.5f);
        Pictures("canopies");
        Me.Transform.Position = MyPlace + Vector3.Up * 12f;
        Land();
        FaceEachOther();
    }

    private void WatchBots()
    {
        Step("Each hosts half of the 38 bots, and sees the other's");
        // Two people and 38 bots make 40. IsAI holds only for the 19 bots hosted here; the other
        // client's 19 count as players without it.
        Assert.Equal((40, 19), (Players.Count(), Players.Count(player => player.IsAI)));
        var mine = LivingBots.First(bot =>
            bot.IsAI
            && AmmoManager.ReserveOf(bot.weaponManager.currentWeaponId.weaponId)
                is AmmoCategory.Smg
                    or AmmoCategory.AssaultRifle
        );
        // The id comes from the other client, but the lookup gives this client's own copy of that
        // bot.
        var theirs = GameManager.instance.playerListWithId[Swap(mine.playerId.Id)];
        RetireBots(spared: [mine, theirs]);

        // With such guns, they are gone again before they can kill.
        var (start, path) = (theirs.Transform.Position, new List<Vector3>());
        mine.Require<NavMeshAgent>().Warp(Map.GroundBelow(Venue + new Vector3(0f, 2f, IsAnn ? 2f : -2f)));
        // The condition never holds, so this runs for the full 1.1 s and records the copy's path.
        Within(1.1f, () => false, () => path.Add(theirs.Transform.Position));
        Pictures("bots");
        // The other's bot is put here at once, not flown across the island.
        var there = Swap(mine.Transform.Position);
        // A bot moved from 500 m away may be seen near either end, but a single sample halfway,
        // 250 m from both, fails.
        Expect(path.All(place => Vector3.Distance(place, start) < 30f || Vector3.Distance(place, there) < 30f));
        Expect(IsDrawn(theirs));
        Expect(Vector3.Distance(Swap(mine.Transform.Position), theirs.Transform.Position) < 3f);
        Assert.Equal(Swap(ModelOf(mine)), ModelOf(theirs));
        SendAway(mine);
        Topple(mine);
        RetireBots();
        // A negative amount gives health back. CutBobOff waits for Bob to fall below full health,
        // so an old wound from a bot would end that wait before Ann had hit him.
        Me.playerHealth.SendPlayerHealthData(-MatchNumbers.FullHealth);
    }

    private void WatchEachOther()
    {
        Step("See each other in the right clothes, with the right gun");
        // Taken before the jacket goes on, so that the wait below can tell when the body's mesh
        // has changed.
        var undressed = ModelOf(Me);
        var jacket = ClothsDataHolder.Instance.clothDatas.Last(cloth =>
            cloth.isMaleCloth == IsBob && cloth.clothCategory == ClothCategory.Jacket
        );
        Me.playerConfig.EnableClothItem([jacket.clothId]);
        Until(() => ModelOf(Me) != undressed);
        TakeGun(SubmachineGun);
        // The second gun differs between the two, so a client that mixed up their weapons would
        // fail the comparison.
        TakeGun(IsAnn ? Rifle : MachineGun);
        ItemGifts.Give(ItemDataHolder.Instance.GetItemData(HelmetItem), 1);
        FaceEachOther();
        ExpectSameLooks();
        // Equal looks do not prove this: ModelOf lists live parts without asking whether they are
        // visible.
        Expect(IsDrawn(Other));
        Pictures("armed");

        Step("See each other run, without jumps or stalls");
        // They stand face to face, so Ann's left and Bob's right are the same way, and they run
        // side by side in each other's view.
        Hold(IsAnn ? Key.A : Key.D);
        Seconds(0.7f);
        // Samples are taken every tenth of a second and relayed fifteen times a second, so at thirty frames a second they
        // come two and four frames apart in turn: the smoothing must carry the other across the longer gap without a halt,
        // and never leap.
        var strides = new List<float>();
        for (var frame = 0; frame < 20; frame++)
        {
            var before = Other.Transform.Position;
            Frames();
            strides.Add(Vector3.Distance(before, Other.Transform.Position));
        }
        Pictures("running");
        Release(Key.A, Key.D);
        // With an average stride of 0.200 m, each must lie between 0.080 and 0.360 m. A halt gives
        // a stride near zero and fails, as does a player who never moved.
        Expect(
            strides.Min() > strides.Average() * 0.4f && strides.Max() < strides.Average() * 1.8f,
            $"{OtherName} seen to run evenly, not in strides of {string.Join(", ", strides.Select(metres => $"{metres:0.000}"))} m"
        );
        FaceEachOther();
    }

    private void WatchStances()
    {
        Step("See each other crouch and lie down");
        Press(IsAnn ? Key.C : Key.Z);
        ExpectSameLooks();
        // The comparison above shows only that both clients agree; this shows that they agree on
        // the right stances.
        Expect(Ann.fpsController.crouching && Bob.fpsController.proning);
        // Each sends the height of its own head, which is held against the copy seen here.
        Expect(MathF.Abs(Swap(Me.head.Position.Y) - Other.head.Position.Y) < 0.2f, "the same height of head");
        Pictures("stances");
        Press(IsAnn ? Key.C : Key.Z);
        Seconds(1f);
    }

    private void WatchAThrow()
    {
        Step("Ann's smoke bomb goes off at the same place for both");
        var smoke = CommonDataHolder.Instance.gameCommonData.smokeBombId;
        if (IsAnn)
        {
            UiReferences.ItemsBagStore.pickedSmokebomb = 1;
            UiReferences.InGamePlayUi.explosionPickupUi.SetExplosivesCount();
            UiReferences.InGamePlayUi.explosionPickupUi.OnThrowExplosive(smoke);
            LookAlong(new Vector3(-1f, 0.2f, 0.4f));
            Seconds(2f);
            HoldFor(0.8f, Key.MouseLeft);
        }
        Until(() => Blast() is not null);
        var place = Blast()!.Transform.Position;
        Assert.InRange(Vector3.Distance(place, Swap(place)), 0f, 1.5f);
        Seconds(1.5f);
        Pictures("smoke");

        // Searches the scene anew at each call and gives null until the bomb has gone off, so
        // Until can poll it. Matching the weapon id keeps other explosions out.
        explosionForce? Blast() =>
            Scene.FindAll<explosionForce>().FirstOrDefault(blast => blast.sourceWeaponId == smoke);
    }
}
