/*
 * Compares the ground mesh of each weapon id from 0 to 99 that has a model with one made the long
 * way from its displayed mesh. Vertices are compared index by index, so their order must match as
 * well as their places.
 */
using Flagstrife.Content.Weapons.Art;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Game.Tests.Kits;

public sealed class WeaponModelTests
{
    public static TheoryData<int> WeaponIds => [.. Enumerable.Range(0, 100).Where(WeaponModels.Has)];

    /// <summary>The ground model is put together in one step: it must match laying the displayed model down.</summary>
    [Theory]
    [MemberData(nameof(WeaponIds))]
    public void OnTheGroundIsTheDisplayedModelLaidOnItsSide(int weaponId)
    {
        var model = WeaponModels.Of(weaponId);
        var displayed = model.Displayed();
        var laid = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        var bounds = displayed.Bounds.Transformed(laid);
        // The quarter turn is applied first, then the shift, which is measured on the turned
        // bounds. Bounds with x from -2 to 4 and y from 1 to 3 move by -1 on both axes, which
        // centres x and puts the lowest point at zero.
        var expected = Mesh.Combine([
            (displayed, laid * Matrix4x4.CreateTranslation(-bounds.Center.WithY(bounds.Min.Y))),
        ]);

        var ground = model.OnGround();

        Assert.Equal(expected.Indices, ground.Indices);
        Assert.Equal(expected.Colors, ground.Colors);
        Assert.Equal(expected.Uvs, ground.Uvs);
        Assert.Equal(expected.VertexCount, ground.VertexCount);
        for (var i = 0; i < expected.VertexCount; i++)
        {
            Assert.True(Vector3.Distance(expected.Positions[i], ground.Positions[i]) < 1e-5f, $"Corner {i} moved.");
            Assert.True(Vector3.Distance(expected.Normals[i], ground.Normals[i]) < 1e-4f, $"Normal {i} turned.");
        }
        Assert.Equal(0f, ground.Bounds.Min.Y, 1e-5f);
    }
}
