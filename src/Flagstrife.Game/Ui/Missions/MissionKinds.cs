namespace Flagstrife.Game.Ui.Missions;

/// <summary>The kind of a mission, which picks the task that counts it. Stored as its number.</summary>
public enum MissionParam
{
    None = 0,
    PlayMatches = 1,
    PlayTime = 2,
    DealDamage = 3,
    FinishByWeaponCategory = 4,
    HeadShotFinishes = 5,
    FinishInSingleMatch = 6,
    WinMatch = 7,
    LandingPlace = 8,
    PlaceRemainig = 9,
    SurviveInGame = 10,
    RecoverHealth = 11,
    EarnBadges = 12,
    OpenAirDrop = 13,
    FinishAfterLandingInTime = 14,
    FinishByWeapon = 15,
    FinishByWeaponCategoryAtPlace = 16,
    DestroyVehicle = 17,
    UseEmotes = 18,
    DriveVehicle = 19,
    PlayOnUniqueDay = 20,
    WinByWeaponCategoryFinishes = 21,
    WinByWeaponFinishes = 22,
    WinByFixedFinishes = 23,
    WinByFinishes = 24,
    AddFriends = 25,
    InviteFriends = 26,
    FinishByVehicle = 27,
    AchieveTeamScore = 28,
}

/// <summary>The kind of a mission's qualifier. Stored as its number.</summary>
public enum MissionSubParam
{
    None = 0,

    /// <summary>A mission mode id, -1 for any mode.</summary>
    GameMode = 1,
    Map = 2,
    MapPlace = 3,

    /// <summary>A weapon id.</summary>
    Weapon = 4,

    /// <summary>An ammunition category.</summary>
    WeaponCategory = 5,

    /// <summary>A count of finishes.</summary>
    Finish = 6,

    /// <summary>Minutes, or seconds for quick finishes.</summary>
    Time = 7,
    Badges = 8,

    /// <summary>The mission mode id of a single match.</summary>
    GameModeMatch = 9,
}
