using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Content.People.Tailoring;

/// <summary>
/// Cuts skin, clothes and gear from a <see cref="Figure"/>, skinned to the rig. Everything goes on the limb last named
/// with <see cref="On"/>, on both sides if that is one of a pair. "Ease" is the distance from the skin, in metres.
/// </summary>
public sealed class Tailor(Figure figure)
{
    private const double HemShade = 0.6;

    private readonly List<(Mesh, Matrix4x4)> _pieces = [];
    private Limb _limb = figure.Trunk;

    public Figure Figure => figure;

    public Tailor On(Limb limb)
    {
        _limb = limb;
        return this;
    }

    /// <summary>A tube round the limb between two heights, with open ends.</summary>
    public Tailor Tube(double from, double to, double ease, Dye dye, double? topEase = null) =>
        Grid(Spread(-180, 180, _limb.Sides), [.. Rows(from, to, ease, topEase)], dye);

    /// <summary>The whole limb.</summary>
    public Tailor Whole(double ease, Dye dye) => Tube(_limb.Profile.Bottom, _limb.Profile.Top, ease, dye);

    /// <summary>A tube whose lower end turns in to meet the limb, and whose ease depends on the height.</summary>
    public Tailor Hemmed(double from, double to, Func<double, double> easeAt, Dye dye) =>
        Grid(
            Spread(-180, 180, _limb.Sides),
            [Row.Hem(from), .. _limb.Profile.Heights(from, to).Select(y => new Row(_ => y, easeAt(y)))],
            dye
        );

    /// <summary>A tube that turns in at both ends: a cuff, a belt, a collar.</summary>
    public Tailor Band(double from, double to, double ease, Dye dye, double? topEase = null) =>
        Grid(Spread(-180, 180, _limb.Sides), [Row.Hem(from), .. Rows(from, to, ease, topEase), Row.Hem(to)], dye);

    /// <summary>A raised patch that turns in all round: a pocket, a plate, a strap.</summary>
    public Tailor Pad(double from, double to, double degrees, double halfDegrees, double ease, Dye dye)
    {
        var columns = Spread(
            degrees - halfDegrees,
            degrees + halfDegrees,
            (int)Math.Ceiling(halfDegrees * _limb.Sides / 180)
        );
        return Grid(
            [columns[0], .. columns, columns[^1]],
            [Row.Hem(from), .. Rows(from, to, ease, null), Row.Hem(to)],
            dye,
            hasSideHems: true
        );
    }

    /// <summary>A pad to each side of the front.</summary>
    public Tailor Pads(double from, double to, double degrees, double halfDegrees, double ease, Dye dye) =>
        Pad(from, to, degrees, halfDegrees, ease, dye).Pad(from, to, -degrees, halfDegrees, ease, dye);

    /// <summary>Covers the limb from a rim to its top: hair, a hat, a helmet.</summary>
    /// <param name="rim">The rim's heights at even steps from the front round to the back.</param>
    /// <param name="ease">At the top.</param>
    /// <param name="dye">Its colour.</param>
    /// <param name="rimEase">At the rim, if it differs.</param>
    public Tailor Dome(double[] rim, double ease, Dye dye, double? rimEase = null)
    {
        var top = _limb.Profile.Top;
        double[] shares = [0, 0.3, 0.56, 0.78, 0.92, 1];
        var rows = shares.Select(share => new Row(
            degrees => double.Lerp(RimAt(degrees), top, share),
            double.Lerp(rimEase ?? ease, ease, Math.Min(1, share * 2))
        ));
        return Grid(Spread(-180, 180, _limb.Sides), [new Row(RimAt, 0, IsHem: true), .. rows], dye);

        double RimAt(double degrees)
        {
            var at = Math.Abs(degrees) / 180 * (rim.Length - 1);
            var before = Math.Min((int)at, rim.Length - 2);
            return double.Lerp(rim[before], rim[before + 1], at - before);
        }
    }

    /// <summary>Anything else, modelled in the limb's own space.</summary>
    public Tailor Detail(Dye dye, Action<MeshBuilder> model)
    {
        var builder = new MeshBuilder().Color(dye.Tint, dye.Gloss).Smooth(65);
        model(builder);
        var mesh = builder.Build();
        var corner = mesh.Bounds.Min;
        mesh.Uvs =
        [
            .. mesh.Positions.Select(point => point - corner).Select(point => UvOf(dye, point.X + point.Z, point.Y)),
        ];
        return Add(mesh);
    }

    /// <summary>The mesh in the model's space, bound to all the bones of the rig.</summary>
    public Mesh Build(string name)
    {
        var mesh = Mesh.Combine(_pieces, name);
        mesh.BindPoses = [.. HumanRig.All.Select(HumanRig.BindPose)];
        return mesh;
    }

    /// <summary>The mesh in one bone's space, to be carried by that bone.</summary>
    public Mesh BuildRigid(string name, HumanBone bone)
    {
        // Gear is made when a match first shows it: its pieces go straight into the bone's space, in one step.
        var pose = HumanRig.BindPose(bone);
        var placed = new (Mesh, Matrix4x4)[_pieces.Count];
        for (var i = 0; i < placed.Length; i++)
            placed[i] = (_pieces[i].Item1, _pieces[i].Item2 * pose);
        var mesh = Mesh.Combine(placed, name);
        mesh.BoneWeights = [];
        return mesh;
    }

    private static double[] Spread(double from, double to, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(step => double.Lerp(from, to, (double)step / steps))];

    private static Vector2 UvOf(Dye dye, double across, double up) =>
        dye.Source switch
        {
            DyeSource.Pattern => Vector2.Min(
                new Vector2(Fabric.Selvedge) + new Vector2((float)across, (float)up) / (float)Fabric.Span,
                new Vector2(1f - Fabric.Selvedge)
            ),
            DyeSource.Accent => Fabric.AccentSwatch,
            _ => Fabric.WhiteSwatch,
        };

    private static int Reflected(int bone) =>
        (HumanBone)bone switch
        {
            >= HumanBone.RightThigh => bone - (HumanBone.RightThigh - HumanBone.LeftThigh),
            >= HumanBone.RightShoulder and <= HumanBone.RightFingers => bone
                - (HumanBone.RightShoulder - HumanBone.LeftShoulder),
            _ => bone,
        };

    private IEnumerable<Row> Rows(double from, double to, double ease, double? topEase) =>
        _limb
            .Profile.Heights(from, to)
            .Select(y => new Row(_ => y, double.Lerp(ease, topEase ?? ease, (y - from) / (to - from))));

    private Tailor Grid(double[] columns, Row[] rows, Dye dye, bool hasSideHems = false)
    {
        var (profile, width) = (_limb.Profile, columns.Length);
        List<(Vector3 Position, Vector2 Uv, PackedColor Color)> points = [];
        List<int> indices = [];
        foreach (var (up, row) in rows.Index())
        foreach (var (across, degrees) in columns.Index())
        {
            var isHem = row.IsHem || (hasSideHems && (across == 0 || across == width - 1));
            var (y, at) = (row.Height(degrees), points.Count);
            var uv = UvOf(dye, (degrees - columns[0]) / 360 * profile.Round, y - profile.Bottom);
            points.Add(
                (profile.Point(y, degrees, isHem ? -0.002 : row.Ease), uv, isHem ? dye.Tint.Shade(HemShade) : dye.Tint)
            );

            // Where two hems meet, at a pad's corners, the faces would have no area.
            var isCorner = hasSideHems && (across == 1 || across == width - 1) && (up == 1 || up == rows.Length - 1);
            if (up > 0 && across > 0 && !isCorner)
            {
                if (_limb.IsCutAlike && columns[across - 1] + degrees < 0)
                    indices.AddRange(at - width - 1, at - width, at - 1, at - width, at, at - 1);
                else
                    indices.AddRange(at - width - 1, at - width, at, at - width - 1, at, at - 1);
            }
        }

        var mesh = new Mesh
        {
            Positions = [.. points.Select(point => point.Position)],
            Uvs = [.. points.Select(point => point.Uv)],
            Colors = [.. points.Select(point => point.Color)],
            Finishes = [.. points.Select(_ => new VertexFinish((byte)(dye.Gloss * 255), 0, 0, 0))],
            Indices = [.. indices],
        };
        mesh.RecalculateNormals();
        for (var seam = 0; !hasSideHems && seam < points.Count; seam += width)
            mesh.Normals[seam] = mesh.Normals[seam + width - 1] = (
                mesh.Normals[seam] + mesh.Normals[seam + width - 1]
            ).Normalized;
        return Add(mesh);
    }

    private Tailor Add(Mesh mesh)
    {
        mesh.BoneWeights = [.. mesh.Positions.Select(_limb.Weigh)];
        _pieces.Add((mesh, _limb.ToModel));
        if (_limb.IsPaired)
        {
            var left = mesh.Copy();
            left.BoneWeights =
            [
                .. mesh.BoneWeights.Select(weight =>
                    weight with
                    {
                        Bone0 = Reflected(weight.Bone0),
                        Bone1 = Reflected(weight.Bone1),
                    }
                ),
            ];
            _pieces.Add((left, _limb.ToModel * Matrix4x4.CreateScale(-1f, 1f, 1f)));
        }
        return this;
    }

    /// <summary>A line round the limb, whose height may depend on the angle.</summary>
    private readonly record struct Row(Func<double, double> Height, double Ease, bool IsHem = false)
    {
        public static Row Hem(double y) => new(_ => y, 0, IsHem: true);
    }
}
