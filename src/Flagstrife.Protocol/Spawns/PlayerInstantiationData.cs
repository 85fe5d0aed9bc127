using System.Text.Json;
using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Protocol.Spawns;

/// <summary>A human's spawn order as it is kept in the owner's properties, for those who missed the call.</summary>
public record struct PlayerInstantiationData
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>The position.</summary>
    public Axes p;

    /// <summary>The rotation, as angles in degrees.</summary>
    public Axes r;

    /// <summary>The body id.</summary>
    public int pId;

    /// <summary>The view id.</summary>
    public int id;

    /// <summary>The name.</summary>
    public string? n;

    /// <summary>The team value.</summary>
    public int tId;

    /// <summary>1 for a bot.</summary>
    public int a;

    /// <summary>The owner created or joined a private room.</summary>
    public bool cOJ;

    /// <summary>The bot's item set.</summary>
    public int i;

    public static string Write(SpawnOrder order) =>
        JsonSerializer.Serialize(
            new PlayerInstantiationData
            {
                p = Axes.Of(order.Position),
                r = Axes.Of(order.Rotation.Angles),
                pId = order.BodyId,
                id = order.ViewId,
                n = order.Name,
                tId = order.TeamValue,
                a = order.IsBot ? 1 : 0,
                cOJ = order.IsCreatingOrJoining,
                i = order.ItemSet,
            },
            Json
        );

    /// <summary>Null when the text, which is a peer's, holds no sound order.</summary>
    public static SpawnOrder? Read(string text, int ownerActor)
    {
        try
        {
            var data = JsonSerializer.Deserialize<PlayerInstantiationData>(text, Json);
            var order = new SpawnOrder(
                new(data.p.x, data.p.y, data.p.z),
                Quaternion.Euler(data.r.x, data.r.y, data.r.z),
                data.pId,
                data.id,
                data.n ?? "",
                ownerActor,
                data.tId,
                data.cOJ,
                data.a == 1,
                data.i
            );
            return order.IsSound ? order : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public record struct Axes(float x, float y, float z)
    {
        public static Axes Of(Vector3 vector) => new(vector.X, vector.Y, vector.Z);
    }
}
