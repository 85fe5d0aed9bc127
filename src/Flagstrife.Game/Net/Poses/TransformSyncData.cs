/*
 * Holds a position and a rotation and converts them to JSON text and back.
 */
using Newtonsoft.Json;

namespace Flagstrife.Game.Net.Poses;

/// <summary>A pose that can be written as JSON.</summary>
public sealed class TransformSyncData
{
    public Vector3 position;
    public Quaternion rotation;

    /// <summary>
    /// The data must not be null, as the instance method is called on it.
    /// </summary>
    public static string SerializeTransformSyncData(TransformSyncData data) => data.SerializeTransformSyncData();

    /// <summary>
    /// The JSON text "null" gives a null result, so callers have to check for it.
    /// </summary>
    public static TransformSyncData? DeserializeTransformSyncData(string text) =>
        JsonConvert.DeserializeObject<TransformSyncData>(text);

    /// <summary>
    /// Copies the components by hand, so that the JSON holds only these, under lower-case keys.
    /// </summary>
    public string SerializeTransformSyncData() =>
        JsonConvert.SerializeObject(
            new
            {
                position = new
                {
                    x = position.X,
                    y = position.Y,
                    z = position.Z,
                },
                rotation = new
                {
                    x = rotation.X,
                    y = rotation.Y,
                    z = rotation.Z,
                    w = rotation.W,
                },
            }
        );
}
