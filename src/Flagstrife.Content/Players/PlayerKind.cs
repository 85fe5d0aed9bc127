namespace Flagstrife.Content.Players;

/// <summary>Who drives the avatars made from a template.</summary>
public enum PlayerKind
{
    /// <summary>A person, on this device or another.</summary>
    Human,

    /// <summary>A bot whose brain runs on this device.</summary>
    Bot,

    /// <summary>A bot that another client hosts.</summary>
    NetworkBot,
}
