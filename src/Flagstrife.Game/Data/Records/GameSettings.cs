namespace Flagstrife.Game.Data.Records;

/// <summary>The player's options, stored inside the saved game. Whoever changes one asks for a save.</summary>
public sealed class GameSettings
{
    public const float DefaultSensitivity = 5f;
    public const float DefaultScopeSensitivity = 3.25f;

    public float tpsRotationSensitivity = DefaultSensitivity;
    public float fpsRotationSensitivity = DefaultSensitivity;
    public float scope2xRotationSensitivity = DefaultScopeSensitivity;
    public float scope4xRotationSensitivity = DefaultScopeSensitivity;
    public float scope6xRotationSensitivity = DefaultScopeSensitivity;
    public float scope8xRotationSensitivity = DefaultScopeSensitivity;

    /// <summary>From 0 (silent) to 10.</summary>
    public float musicVolumeValue = 3f;

    /// <summary>Stored but unused; the choice is <see cref="selectedQualityId"/>.</summary>
    public int qualitySettingId;

    /// <summary>Graphics quality; 0 is automatic.</summary>
    public int selectedQualityId;

    /// <summary>Index into the cameras' field-of-view lists.</summary>
    public int fovSetting;
    public bool sfxOn = true;
    public bool selfDamage;

    /// <summary>"eu", "us" or "asia".</summary>
    public string regionCodeString = DataManager.EuropeRegion;
    public bool qualitySettingsAnalyticsSent;
}
