using System.Globalization;
using System.Runtime.InteropServices;

// Reads what the speakers played (raw 32-bit floats, left and right, 44,100 a second, as `Playtest --listen` or the
// "disk" audio driver writes it) and prints how loud it was each second, where sounds begin, and how near it came to
// the ceiling, so that a silent, stuck or clipped sound shows without listening.

const int Rate = 44_100;
const float Ceiling = 0.999f;
const float Limited = 0.94f;
const int Window = Rate / 20;

if (args.Length is < 1 or > 3)
{
    Console.Error.WriteLine("Usage: Loudness FILE [FROM_SECONDS [TO_SECONDS]]");
    return 2;
}
var from = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 0.0;
var to = args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : double.MaxValue;

using var file = File.OpenRead(args[0]);
file.Position = Math.Min((long)(from * Rate) * 8, file.Length / 8 * 8);
var frames = (int)Math.Min((file.Length - file.Position) / 8, (long)Math.Min((to - from) * Rate, Array.MaxLength / 8));
var bytes = new byte[frames * 8];
file.ReadExactly(bytes);
var samples = MemoryMarshal.Cast<byte, float>(bytes);

// Loudness of each 50 ms window, left and right.
var windows = frames / Window;
var left = new double[windows];
var right = new double[windows];
var peaks = new float[windows];
int clipped = 0,
    limited = 0,
    broken = 0;
for (var w = 0; w < windows; w++)
{
    double l = 0,
        r = 0;
    float peak = 0;
    foreach (var i in Enumerable.Range(w * Window, Window))
    {
        var (x, y) = (samples[2 * i], samples[2 * i + 1]);
        if (!float.IsFinite(x) || !float.IsFinite(y))
        {
            broken++;
            continue;
        }
        (l, r) = (l + x * x, r + y * y);
        peak = Math.Max(peak, Math.Max(Math.Abs(x), Math.Abs(y)));
        clipped += (Math.Abs(x) >= Ceiling ? 1 : 0) + (Math.Abs(y) >= Ceiling ? 1 : 0);
        limited += (Math.Abs(x) >= Limited ? 1 : 0) + (Math.Abs(y) >= Limited ? 1 : 0);
    }
    (left[w], right[w], peaks[w]) = (Math.Sqrt(l / Window), Math.Sqrt(r / Window), peak);
}

Console.WriteLine($"{frames / (double)Rate:0.0} s from {from:0.0} s");
Console.WriteLine(
    $"peak {peaks.DefaultIfEmpty().Max():0.000}; samples at full scale {clipped}, at the limiter {limited}, not numbers {broken}"
);
Console.WriteLine("second   left dB  right dB  peak  right-left dB");
for (var s = 0; s < windows; s += 20)
{
    var count = Math.Min(20, windows - s);
    var l = Math.Sqrt(left.Skip(s).Take(count).Average(x => x * x));
    var r = Math.Sqrt(right.Skip(s).Take(count).Average(x => x * x));
    var bar = new string('#', Math.Max(0, (int)((Decibels(Math.Max(l, r)) + 60) / 2)));
    Console.WriteLine(
        $"{from + s / 20.0, 7:0.0} {Decibels(l), 8:0.0} {Decibels(r), 9:0.0} {peaks.Skip(s).Take(count).Max(), 5:0.00} {Decibels(r) - Decibels(l), 8:0.0}  {bar}"
    );
}

// A sound begins where a window is 9 dB above the 300 ms before it.
Console.WriteLine("sounds begin at (seconds, dB, right-left dB):");
for (var w = 6; w < windows; w++)
{
    var now = Math.Max(left[w], right[w]);
    var before = Math.Sqrt(Enumerable.Range(w - 6, 6).Average(i => Math.Pow(Math.Max(left[i], right[i]), 2)));
    if (
        now > 1e-4
        && Decibels(now) - Decibels(before) > 9
        && !(Decibels(Math.Max(left[w - 1], right[w - 1])) - Decibels(before) > 9)
    )
        Console.WriteLine(
            $"  {from + w / 20.0, 8:0.00} {Decibels(now), 6:0.0} {Decibels(right[w]) - Decibels(left[w]), 6:0.0}"
        );
}
return 0;

static double Decibels(double level) => level > 1e-7 ? 20 * Math.Log10(level) : -140;
