namespace Flagstrife.Protocol.Weapons;

/// <summary>The kicks that one shot gives to the body's arms and to the camera.</summary>
public sealed class WeaponRecoil
{
    public RandomVectorRange position = new(new Vector3(0f, 0f, -0.3f), new Vector3(0f, 0.01f, -0.1f));
    public RandomVectorRange rotation = new(new Vector3(-0.5f, -0.5f, 0f), new Vector3(0.5f, 0.5f, 0f));
    public RandomVectorRange cameraPosition;
    public RandomVectorRange cameraRotation = new(new Vector3(-2f, -1f, 0f), new Vector3(-1f, 1f, 0f));

    /// <summary>Passed to the camera's springs with each kick.</summary>
    public float cameraAccumulation;
}
