namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>The methods of <see cref="RpcScript.BasicLauncherShooterNet"/>, with their arguments: a player's shots, sent to the master and relayed by it.</summary>
public static class ShotCall
{
    /// <summary>One fire record.</summary>
    public const byte FireInfo = 1;

    /// <summary>Vector3 origin, Quaternion direction.</summary>
    public const byte LaunchPose = 2;

    /// <summary>int target id, byte pellets of the last shot after its first that hit that player.</summary>
    public const byte BulletHit = 3;
}
