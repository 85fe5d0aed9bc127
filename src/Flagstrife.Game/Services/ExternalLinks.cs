using Flagstrife.Engine;
using Flagstrife.Game.Data.Catalogues;

namespace Flagstrife.Game.Services;

/// <summary>The game's pages outside the game. A button for one is shown only when its address is set.</summary>
public sealed class ExternalLinks : DataHolder<ExternalLinks>
{
    public string socialSite = "";
    public string socialPage = "";
    public string newsPage = "";
    public string communityPage = "";
    public string streamPage = "";
    public string downloadPage = "";
    public string supportMail = "";

    /// <summary>Where the privacy policy and the terms of service are read; without them the game shows its own text.</summary>
    public string privacyPage = "";

    public string termsPage = "";

    /// <summary>Opens an absolute https address. Anything else could start a file or a program, and is refused.</summary>
    public static void Open(string address)
    {
        if (IsPage(address, out var page))
            Application.Open(page);
        else
            Log.Warning("A link was not opened, because it is not an https address.");
    }

    /// <summary>Whether <see cref="Open"/> would open the address.</summary>
    public static bool IsPage(string address) => IsPage(address, out _);

    private static bool IsPage(string address, out Uri page) =>
        Uri.TryCreate(address, UriKind.Absolute, out page!) && page.Scheme == Uri.UriSchemeHttps;

    /// <summary>
    /// Opens an absolute web address from the server: http or https. Anything else could start a file or a program, and
    /// is refused.
    /// </summary>
    public static bool OpenWeb(string address)
    {
        if (!IsWebAddress(address, out var page))
        {
            Log.Warning("A link was not opened, because it is not a web address.");
            return false;
        }
        Application.Open(page);
        return true;
    }

    public static bool IsWebAddress(string address, out Uri page) =>
        Uri.TryCreate(address, UriKind.Absolute, out page!)
        && (page.Scheme == Uri.UriSchemeHttps || page.Scheme == Uri.UriSchemeHttp);

    public static void MailSupport(string subject, string body = "")
    {
        var draft =
            $"mailto:{Instance.supportMail}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}";
        if (Instance.supportMail.Length > 0 && Uri.TryCreate(draft, UriKind.Absolute, out var address))
            Application.Open(address);
    }
}
