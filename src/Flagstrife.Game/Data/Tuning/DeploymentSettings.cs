using Flagstrife.Game.Data.Catalogues;

namespace Flagstrife.Game.Data.Tuning;

/// <summary>The secrets of one deployment. Never log or show them.</summary>
public sealed class DeploymentSettings : DataHolder<DeploymentSettings>
{
    public const string SavePasswordVariable = "FLAGSTRIFE_SAVE_PASSWORD";
    public const string CipherKeyVariable = "FLAGSTRIFE_CIPHER_KEY";

    /// <summary>Encrypts the local save. Changing it makes every stored entry unreadable.</summary>
    public string ePassword = "";

    /// <summary>"Key": the AES key of the text cipher, 16, 24 or 32 bytes of UTF-8.</summary>
    public string chavi = "";

    /// <summary>The endpoint at which all regions can announce rooms. A relative one lies on the backend in use.</summary>
    public string cloudApiUrl = "";

    /// <summary>For a gateway in front of that endpoint.</summary>
    public string cloudApiKey = "";

    /// <summary>A copy in which every environment variable that is set replaces its value.</summary>
    public DeploymentSettings OverriddenBy(Func<string, string?> environment) =>
        new()
        {
            ePassword = environment(SavePasswordVariable) is { Length: > 0 } password ? password : ePassword,
            chavi = environment(CipherKeyVariable) is { Length: > 0 } key ? key : chavi,
            cloudApiUrl = cloudApiUrl,
            cloudApiKey = cloudApiKey,
        };
}
