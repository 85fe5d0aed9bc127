using Flagstrife.Content.Kits.Sounds;
using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Sound;

namespace Flagstrife.Content.Audio;

/// <summary>
/// The spoken lines of the quick messages and marks, one file per clip name in <c>data/sounds/voice</c>: mono mu-law
/// WAV, made once by the tool that speaks them. Another language's lines lie in a folder of its code in there, and a
/// player whose language has one hears its line under the same clip name, so the name sent to others stays the same.
/// Each is read the first time it is heard.
/// </summary>
internal static class VoiceLines
{
    private const float Volume = 0.9f;
    private const short MuLawFormat = 7;

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "data", "sounds", "voice");

    public static void Add(SoundBook book)
    {
        if (!Directory.Exists(Folder))
        {
            Log.Warning("The quick messages' spoken lines are missing: they play silent.");
            return;
        }
        var spoken = Path.Combine(Folder, Translations.Language);
        foreach (var file in Directory.EnumerateFiles(Folder, "*.wav").Order(StringComparer.Ordinal))
        {
            if (Read(InLanguage(file, spoken)) is { } clip)
                book.Add(clip, Volume, null, loop: false);
        }
    }

    /// <summary>The language's own file of a clip, when there is one; else the English file.</summary>
    internal static string InLanguage(string file, string languageFolder) =>
        Path.Combine(languageFolder, Path.GetFileName(file)) is var own && File.Exists(own) ? own : file;

    /// <summary>The clip of one file, or null (with a warning) when the file is not a mono mu-law WAV.</summary>
    internal static AudioClip? Read(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        try
        {
            var (rate, data) = MuLawData(File.ReadAllBytes(file));
            var seconds = (float)data.Length / rate;
            return new AudioClip(name, seconds, () => Decode(data, rate));
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or ArgumentException)
        {
            Log.Warning($"The spoken line {name} could not be read: {failure.Message}");
            return null;
        }
    }

    /// <summary>The sample rate and the samples of a mono mu-law WAV file.</summary>
    internal static (int Rate, byte[] Data) MuLawData(byte[] file)
    {
        if (file.Length < 12 || Tag(file, 0) != "RIFF" || Tag(file, 8) != "WAVE")
            throw new InvalidDataException("not a WAV file");
        var (rate, isMuLaw) = (0, false);
        for (var at = 12; at + 8 <= file.Length; )
        {
            var size = BitConverter.ToInt32(file, at + 4);
            if (size < 0 || at + 8 + size > file.Length)
                throw new InvalidDataException("a chunk runs past the end");
            var body = at + 8;
            switch (Tag(file, at))
            {
                case "fmt " when size >= 16:
                    isMuLaw =
                        BitConverter.ToInt16(file, body) == MuLawFormat && BitConverter.ToInt16(file, body + 2) == 1;
                    rate = BitConverter.ToInt32(file, body + 4);
                    break;
                case "data" when isMuLaw && rate > 0:
                    return (rate, file[body..(body + size)]);
            }
            at = body + size + (size & 1);
        }
        throw new InvalidDataException("no mono mu-law sound in it");
    }

    /// <summary>The samples at the engine's rate, read between the file's own, as loud as every other clip.</summary>
    private static float[] Decode(byte[] data, int rate)
    {
        var heard = Array.ConvertAll(data, MuLaw);
        var samples = new float[Math.Max(1, (int)((long)heard.Length * AudioClip.SampleRate / rate))];
        var step = (double)rate / AudioClip.SampleRate;
        for (var i = 0; i < samples.Length; i++)
        {
            var at = i * step;
            var j = Math.Min((int)at, heard.Length - 1);
            var next = heard[Math.Min(j + 1, heard.Length - 1)];
            samples[i] = heard[j] + (next - heard[j]) * (float)(at - j);
        }
        var loudest = samples.Max(MathF.Abs);
        if (loudest > 0f)
            for (var i = 0; i < samples.Length; i++)
                samples[i] *= Signal.DefaultPeak / loudest;
        return samples;
    }

    /// <summary>ITU G.711 mu-law, to a sample between -1 and 1.</summary>
    internal static float MuLaw(byte code)
    {
        var bits = ~code & 0xFF;
        var magnitude = ((((bits & 0x0F) << 3) + 0x84) << ((bits >> 4) & 0x07)) - 0x84;
        return ((bits & 0x80) != 0 ? -magnitude : magnitude) / 32768f;
    }

    private static string Tag(byte[] file, int at) => System.Text.Encoding.ASCII.GetString(file, at, 4);
}
