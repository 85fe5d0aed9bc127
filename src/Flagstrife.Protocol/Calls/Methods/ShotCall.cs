namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>The methods of <see cref="RpcScript.BasicLauncherShooterNet"/>, with their arguments: a player's shots, sent to the master and relayed by it.</summary>
public static class ShotCall
{
    /// <summary>One fire record, float time of the shot.</summary>
    public const byte FireInfo = 1;

    /// <summary>Vector3 origin, Quaternion direction.</summary>
    public const byte LaunchPose = 2;

    /// <summary>int target id, byte pellets of the last shot after its first that hit that player, float time of the shot.</summary>
    public const byte BulletHit = 3;

    /// <summary>
    /// Where <see cref="FireInfo"/> carries the time at which the shot was fired, in seconds of its client's real time
    /// since the game started: the master judges the rate of fire by it, since a lost datagram holds back the shots
    /// after it and they then arrive together.
    /// </summary>
    public const int FireInfoTime = 1;

    /// <summary>Where <see cref="BulletHit"/> carries the time of its shot, as <see cref="FireInfoTime"/>.</summary>
    public const int BulletHitTime = 2;
}
