/*
 * Checks that YAML text becomes a typed object, with short forms for vectors, colours and curves,
 * and that a mistake is reported with its file and line.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Tests.Assets;

public sealed class CatalogueTests
{
    [Fact]
    public void ReadsShortFormsAndKeepsDefaults()
    {
        var row = Catalogue.Parse<Row>(
            """
            offset: [1, 2, 3]
            tint: "#ff000000"
            falloff: [[0, 10], [2, 0]]
            recoil: { stiffness: 0.4, restValue: [0, 1, 0] }
            """,
            "row.yaml"
        );

        // The text names no damage, so the 5 from the field's initializer stays. The last pair of
        // the colour's hex digits is alpha, here 0.
        Assert.Equal((5, new Vector3(1f, 2f, 3f), new Color(1f, 0f, 0f, 0f)), (row.damage, row.offset, row.tint));
        // A quarter of the way from (0, 10) to (2, 0) gives 7.5.
        Assert.Equal(7.5f, row.Falloff!.Evaluate(0.5f), 0.001f);
        Assert.Equal(0.4f, row.Recoil!.Stiffness);
    }

    [Theory]
    [InlineData("damge: 2")]
    [InlineData("tint: \"#00ff00\"")]
    [InlineData("damage: lots")]
    [InlineData("offset: [1, 2]")]
    public void AMistakeNamesItsFileAndLine(string secondLine)
    {
        // The first line is valid and the mistake is on the second, so the message must say 2.
        var error = Assert.Throws<CatalogueException>(() =>
            Catalogue.Parse<Row>($"tint: [1, 1, 1]\n{secondLine}", "row.yaml")
        );
        Assert.StartsWith("row.yaml:2: ", error.Message);
    }

    public sealed class Row
    {
        public int damage = 5;
        public Vector3 offset;
        public Color tint;

        public Curve? Falloff { get; set; }

        public Spring? Recoil { get; set; }
    }
}
