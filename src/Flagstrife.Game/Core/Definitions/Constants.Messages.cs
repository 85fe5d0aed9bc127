/*
 * Holds fixed texts for the player and the vocabulary of medals, all as compile-time constants
 * with no logic. Medals come as two lists, int ids from 0 to 17 and string names. The lists stand
 * in the same order, and nothing here but that order joins them, so a new medal needs an entry in
 * both. The compiler copies constants into the assemblies that use them, so those must be rebuilt
 * after a value changes.
 */
namespace Flagstrife.Game.Core.Definitions;

public static partial class Constants
{
    // Terms of messages to the player
    public const string FuelOverMsg = "Fuel is finished Refill it to drive";
    public const string DroneBatteryOverMsg = "Battery is finished recharge it to drive drone";

    // A toy car takes no fuel can: its battery recharges in the pocket.
    public const string ToyCarBatteryOverMsg = "Toy car battery is finished pocket it to recharge";
    public const string StorageBagFullMsg = "Your storage bag is full";
    /// <summary>
    /// The limit of 1 is only words in this text, so it must be edited by hand if the health rule
    /// changes.
    /// </summary>
    public const string HealthCanNotApplyMsg = "It will apply if your health is below 1";
    public const string NoAnimationAvailable = "No animation available";
    public const string NoGraffitiAvailable = "No graffiti available";
    public const string NoHealthsAvailable = "No healths available";
    /// <summary>
    /// The text speaks of melee weapons although the constant is named for non-launchers, so search
    /// for both terms.
    /// </summary>
    public const string NoNonLauncherAvailable = "No malee weapons available";
    public const string NoExplosivesAvailable = "No explosives available";
    public const string UnableToDrawGraffiti = "Unable To Draw Graffiti";
    public const string UnableToMarkLocation = "Unable To Mark Location";
    public const string ThisAirDropIsEmpty = "This Airdrop is Empty!";
    public const string CrateEmpty = "Crate empty!";
    public const string RoomFull = "room is full Please create or join into another room";
    public const string InvalidRoomId = "Please try again";
    /// <summary>
    /// The player learns only of the disconnection; the slow speed in the constant's name is not
    /// mentioned.
    /// </summary>
    public const string SlowSpeedDisconnect = "Server disconnected.";
    public const string VideoAdNotAvailable = "Video ad not available, Please try again later.";
    public const string CurrencyRewardAds = "Currency reward not available right now. Please try again later.";
    /// <summary>
    /// Unlike CurrencyRewardAds, this offers payment instead of an ad. The price of 5 is plain text
    /// and follows no variable.
    /// </summary>
    public const string CurrencyRewardForceAds =
        "Currency reward not available right now. Still if you want you can use your 5 Zorvgold and get it.";

    // Medal ids
    public const int FirstBlood = 0;
    public const int HeadShoat = 1;
    public const int DoubleFinishes = 2;
    public const int TripleFinishes = 3;
    public const int MultiFinishes = 4;
    public const int UltraFinishes = 5;
    public const int FinishingSpree = 6;
    public const int BloodThirsty = 7;
    public const int Rampage = 8;
    public const int Dominating = 9;
    public const int Unstoppable = 10;
    public const int GodLike = 11;
    public const int GrenadeFinishes = 12;
    public const int SoundWaveFinishes = 13;
    public const int LongShot = 14;
    public const int Revenge = 15;
    public const int Survivor = 16;
    public const int MeleeFinishes = 17;

    // Medal names
    public const string FirstBloodEvent = "First Blood";
    /// <summary>
    /// Pairs with HeadShoat, id 1. The spellings differ, so a search for one name misses the other.
    /// </summary>
    public const string HeadShotFinishEvent = "Head Shot";
    public const string DoubleFinishesEvent = "Double Finishes";
    public const string TripleFinishesEvent = "Triple Finishes";
    public const string MultiFinishesEvent = "Multi Finishes";
    public const string UltraFinishesEvent = "Ultra Finishes";
    public const string FinishingSpreeEvent = "Finishing Spree";
    public const string BloodThirstyEvent = "Blood Thirsty";
    public const string RampageEvent = "Rampage";
    public const string DominatingEvent = "Dominating";
    public const string UnstoppableEvent = "Unstoppable";
    public const string GodLikeEvent = "GodLike";
    public const string GrenadeFinishesEvent = "Grenade Finishes";
    public const string SoundWaveFinishesEvent = "SoundWave Finishes";
    /// <summary>
    /// Pairs with LongShot, id 14: from here to Survivor the string constants add "Finishes", which
    /// their id constants lack.
    /// </summary>
    public const string LongShotFinishesEvent = "LongShot";
    public const string RevengeFinishesEvent = "Revenge";
    public const string SurvivorFinishesEvent = "Survivor";
    public const string MeleeFinishesEvent = "Melee Finishes";
}
