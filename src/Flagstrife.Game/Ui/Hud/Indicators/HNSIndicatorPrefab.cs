using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Assets.Sprites;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Social.RoomChat;

namespace Flagstrife.Game.Ui.Hud.Indicators;

/// <summary>The sign over a team-mate, an enemy or a mark. At the screen's edge it trades its name for a pointer.</summary>
public sealed class HNSIndicatorPrefab : Script
{
    private const float NameSeconds = 1f;
    private const float FadeMetres = 300f;
    private const float FaintestAlpha = 0.6f;
    private const int RecordFields = 4;

    [Authored]
    public CanvasGroup group;

    /// <summary>Holds the badge, the number, the mark's icon and the distance.</summary>
    [Authored]
    public SceneObject sign;

    [Authored]
    public Image badge,
        locationIcon;

    [Authored]
    public Text playerName,
        playerNumber,
        distanceText;

    [Authored]
    public RectTransform OffscreenPointer;

    [Authored]
    public Color redColorLocation,
        blackColorLocation,
        whiteColorLocation;

    private bool _isEnemy,
        _isSwitchedOff;
    private float _nameHideTime;
    private int _shownMetres = -1;

    /// <summary>Whether there is anything to draw now.</summary>
    public bool HasContent => !_isSwitchedOff && (!_isEnemy || Clock.Time < _nameHideTime);

    /// <summary>Shows an enemy's name for a moment.</summary>
    public void ShowName() => _nameHideTime = Clock.Time + NameSeconds;

    /// <summary>Takes an enemy's name down at once, as when that enemy dies under the crosshair.</summary>
    public void HideName() => _nameHideTime = 0f;

    public void SetPlayerName(string name) => playerName.Value = name;

    /// <summary>Takes the look of the team-mate in a slot, counted from 1.</summary>
    public void SetPlayerNumber(int number)
    {
        _isEnemy = false;
        badge.Color = playerName.Color = TeamSlots.ColorOf(number);
        playerNumber.Value = $"{Math.Max(number, 1)}";
    }

    /// <summary>"I am not in the local player's team": only a red name, on demand.</summary>
    public void HuLocalPlayerNiTeamMaNathi() => (_isEnemy, playerName.Color) = (true, redColorLocation);

    public void EnableIndicator(bool enable) => _isSwitchedOff = !enable;

    public void SetIconInLocation(string record, bool doMsg)
    {
        var fields = record.Split(':');
        if (fields.Length < RecordFields || !int.TryParse(fields[0], out var kind))
        {
            EnableIndicator(false);
            return;
        }
        ShowMark(kind, fields[1]);
        if (kind != 0 && GameManager.localPlayerAvailable)
            AudioManager.Instance.PlaySfx(
                fields[3],
                AudioManager.Instance.GetVoiceMessageCategoryAudioClipData(fields[3]),
                null,
                false
            );
        if (!doMsg)
            return;
        if (GameModeManager.Instance.isOfflineCampaignMode)
            UiReferences.VoiceChatStore?.MessageReceived(null, record);
        else
            NetChatPeer.Instance?.BroadcastMessageInRoom(record);
    }

    /// <param name="place">In canvas units from the middle of the screen.</param>
    internal void Place(Vector2 place, bool isInView, float metres, bool fades)
    {
        ((RectTransform)Transform).AnchoredPosition = place;
        group.Alpha = fades ? Maths.Lerp(1f, FaintestAlpha, metres / FadeMetres) : 1f;
        sign.SetActive(!_isEnemy);
        playerName.Enabled = isInView;
        OffscreenPointer.SceneObject.SetActive(!isInView && !_isEnemy && badge.Enabled);
        OffscreenPointer.LocalAngles = new Vector3(0f, 0f, -float.RadiansToDegrees(MathF.Atan2(place.X, place.Y)));
        if (_shownMetres != (int)metres)
            distanceText.Value = $"{_shownMetres = (int)metres} m";
    }

    private void ShowMark(int kind, string iconPath)
    {
        _isEnemy = false;
        playerName.Value = playerNumber.Value = "";

        // A request for supplies is only heard and read.
        badge.Enabled = distanceText.Enabled = kind != 3;
        var isWarning = kind is 0 or 2 or 5;
        badge.Color =
            isWarning ? redColorLocation
            : kind == 1 ? whiteColorLocation
            : blackColorLocation;
        if (kind == 3)
            return;
        if (!isWarning && kind is not (1 or 4))
        {
            locationIcon.Sprite = null;
            return;
        }
        badge.Sprite = SpriteManager.LoadSpriteAtPath(isWarning ? Constants.MarkLocation : Constants.ItemLocation);
        locationIcon.Sprite = iconPath.StartsWith("UI/", StringComparison.Ordinal)
            ? SpriteManager.LoadSpriteAtPath(iconPath)
            : null;
    }
}
