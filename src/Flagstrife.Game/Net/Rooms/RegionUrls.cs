namespace Flagstrife.Game.Net.Rooms;

/// <summary>The built-in web endpoints of each region. A relative one lies on the backend in use.</summary>
public sealed class RegionUrls
{
    // Room registration in Asia, Europe and America, and the one that all regions share.
    public string aUrl = "v1/rooms";
    public string eUrl = "v1/rooms";
    public string uUrl = "v1/rooms";
    public string awsUrl = "v1/rooms";

    // Trusted time.
    public string aTUrl = "v1/time";
    public string eTUrl = "v1/time";
    public string uTUrl = "v1/time";

    public string serverVersion = "1";
}
