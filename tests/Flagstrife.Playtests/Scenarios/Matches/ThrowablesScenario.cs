/*
 * Plays one offline match beside a fuel drum, where a single player tries out gunfire, four
 * throwables, a falling bomb, a blast at his feet and a knife. The steps share his weapons, health
 * and view, so each starts from what the last one left. Shooting and throwing hold the mouse
 * button until the ammunition or the blast shows that the action has happened, while the two
 * blasts without a throw are spawned straight from the explosion pool.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Weapons.Effects;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Explosions;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Playtests.Scenarios.Matches;

/// <summary>Shoots the ground, a bot and a fuel drum, swings a knife, and throws each explosive, in a real match.</summary>
public sealed class ThrowablesScenario : MatchScenario
{
    private static WeaponCommonProperties Held => Me.weaponManager.currentWeapon!;

    private static GameCommonData Ids => CommonDataHolder.Instance.gameCommonData;

    protected override void Play()
    {
        Step("Land by a fuel drum");
        StartOffline(GameMode.BattleRoyaleTeam, MapCatalogue.Iceland);
        var drum = ExplosionManager.Instance!.explosionItems[0];
        var spot = drum.Transform.Position;
        DropOn(spot + new Vector3(-9f, 0f, 9f));

        ShootUp(drum);
        Throw(Ids.grenadeId, "grenade", spot);
        Throw(Ids.soundWaveId, "soundwave", spot);
        Throw(Ids.flashBombId, "flash", spot, dip: 0.25f);
        Expect(UiReferences.InGamePlayUi.flashBombImage.SceneObject.ActiveSelf, "to be blinded");
        Until(() => !UiReferences.InGamePlayUi.flashBombImage.SceneObject.ActiveSelf, limit: 10f);
        // V switches the view, so the smoke bomb, the falling bomb and the first stab are seen
        // through the eyes. The V between the two stabs switches back for the body view.
        Press(Key.V);
        Throw(Ids.smokeBombId, "smoke", spot, after: 3f, dip: 0.15f);

        Step("A bomb falls");
        Pools
            .Get(Constants.ExplosionPoolName)
            .Spawn(
                BlastEffects.Load("Explosions/Bombing"),
                Here + Eye.Forward.Flat * 16f + Eye.Right * 12f,
                Quaternion.Identity
            );
        Seconds(1.1f);
        Picture("bomb");

        Step("A grenade at the feet hurts");
        // The expected loss is 12: a blast of 20 damage and 5 m radius stands 2 m away, and 20 ×
        // (1 − 2/5) = 12. Changing the distance, radius or damage changes that number too.
        var health = Me.playerHealth.Health;
        var blast = Pools
            .Get(Constants.ExplosionPoolName)
            .Spawn(BlastEffects.Load(BlastEffects.Plain), Here + Vector3.Right * 2f, Quaternion.Identity)
            .Require<explosionForce>();
        (blast.owner, blast.radius, blast.damage) = (Me.SceneObject, 5f, 20f);
        Seconds(0.1f);
        Expect(
            MathF.Abs(health - Me.playerHealth.Health - 12f) < 1f,
            $"12 damage, not {health - Me.playerHealth.Health}"
        );

        Stab("eye");
        Press(Key.V);
        Stab("body");
    }

    private void ShootUp(ExplosionHealth drum)
    {
        Step("Shoot the ground and the drum");
        var rifle = WeaponUpgradeDataHolder.Instance.GetWeaponUpgradeDataOf("Kestrel")!;
        AmmoManager.Instance.SetAmmoOfCategory(rifle.ammoCategory, 90);
        Me.weaponManager.PickUpWeapon(new WeaponInstance(rifle.weaponId, 0));
        Seconds(2f);
        LookAt(Vector3.Lerp(Here, drum.Transform.Position, 0.5f));
        Fire("ground", shots: 3);
        LookAt(drum.boxCollider.Transform.Position);
        Fire("metal", shots: 2);
        // Aims afresh before each single shot and stops as soon as the drum blows up. Twenty shots
        // are the limit, after which the check below fails.
        for (var shot = 0; shot < 20 && !drum.HasBlownUp; shot++)
        {
            LookAt(drum.boxCollider.Transform.Position);
            Press(Key.MouseLeft);
            Seconds(0.2f);
        }
        Expect(drum.HasBlownUp);
        Picture("drum");
        Seconds(4f);
    }

    /// <summary>
    /// Holds the trigger until at least that many rounds are gone: with 30 in the clip and 3 shots,
    /// it waits for 27 or fewer. The clip must hold at least that many rounds, or the wait cannot
    /// end in time. The picture is taken before the release, while the gun is still firing.
    /// </summary>
    private void Fire(string name, int shots)
    {
        var left = Held.CurrentAmmo - shots;
        Hold(Key.MouseLeft);
        Until(() => Held.CurrentAmmo <= left, limit: 3f);
        Frames(1);
        Picture(name);
        Release(Key.MouseLeft);
        Seconds(0.5f);
    }

    private void Stab(string view)
    {
        Step($"Stab a bot, {view} view");
        if (Held.weaponId != Ids.knifeId)
            Me.weaponManager.PickUpWeapon(new WeaponInstance(Ids.knifeId, 0));
        Seconds(2f);
        // Picking a knife up need not put it in the hand, so the HUD is clicked when another
        // weapon is still held.
        if (Held.weaponId != Ids.knifeId)
            UiReferences.InGamePlayUi.ClickedNonLauncher(Ids.knifeId);
        Until(() => Held.weaponId == Ids.knifeId, limit: 5f);
        LookAlong(Eye.Forward.Flat);
        Until(() => Enemy() is not null, limit: 240f);

        // The damage total is read before the stab, because a hit is recognised only by its rise.
        var (bot, before) = (Enemy()!, GameManager.damage);
        bot.targetScript!.myAIBaseScript!.FlashBombEffect(60f);
        Seconds(1f);
        // Puts the player 1.2 m short of the bot along his own facing, so the bot is straight
        // ahead within reach: facing +Z with the bot at Z = 10, he stands at Z = 8.8.
        Me.Transform.Position = bot.Transform.Position - Me.Transform.Forward * 1.2f + Vector3.Up * 0.1f;
        Seconds(1f);
        Press(Key.MouseLeft);
        Until(() => GameManager.damage > before, limit: 2f);
        Seconds(0.15f);
        Picture($"blood-{view}");
        Seconds(1f);

        static PlayerManager? Enemy() =>
            GameManager.instance.playerList.Values.FirstOrDefault(player =>
                player.IsAI
                && player.SceneObject.ActiveSelf
                && player.IsAlive()
                && Me.playerAbilityParameters.CanFire(Me, player)
            );
    }

    /// <summary>
    /// Fills the bag with two of each explosive and refreshes the HUD's counts before asking for
    /// one. The dip lowers a level aim: 0.05 is about 3° down, 0.25 about 14°.
    /// </summary>
    private void Throw(int weaponId, string name, Vector3 toward, float after = 0.25f, float dip = 0.05f)
    {
        Step($"Throw the {name}");
        var bag = UiReferences.ItemsBagStore;
        bag.pickedGrenade = bag.pickedSoundwave = bag.pickedSmokebomb = bag.pickedFlashbomb = 2;
        UiReferences.InGamePlayUi.explosionPickupUi.SetExplosivesCount();
        UiReferences.InGamePlayUi.explosionPickupUi.OnThrowExplosive(weaponId);
        Seconds(3f);
        Expect(Held.weaponId == weaponId, $"the {name} in hand");
        LookAlong((toward - Here).Flat.Normalized + Vector3.Down * dip);

        Hold(Key.MouseLeft);
        Seconds(0.8f);
        // The mark is read while the button is still down, as the throw it predicts begins on
        // release. The blast is later measured against this stored point.
        var mark = Scene.FindByName("Throw mark")!.Transform.Position;
        if (weaponId == Ids.grenadeId || weaponId == Ids.smokeBombId)
            Picture($"{name}-arc");
        Release(Key.MouseLeft);
        Until(() => Blast() is not null, limit: 6f);
        var miss = Vector3.Distance(Blast()!.Transform.Position, mark);
        Expect(miss < 1.5f, $"a blast at the mark, not {miss:0.0} m from it");
        Seconds(after);
        Picture(name);
        Seconds(2f);

        // Finds a blast by the weapon that caused it, so one left over from a different explosive
        // is not mistaken for this throw's.
        explosionForce? Blast() =>
            Scene.FindAll<explosionForce>().FirstOrDefault(blast => blast.sourceWeaponId == weaponId);
    }
}
