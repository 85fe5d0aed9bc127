using YamlDotNet.Core;
using YamlDotNet.Serialization;

namespace Flagstrife.Engine.Assets;

/// <summary>
/// Reads the YAML files in <c>data/</c> beside the executable. It keeps no state, so any thread may use it.
/// </summary>
/// <remarks>
/// Keys name public fields and properties, in any case; an unknown or repeated key is an error. Vectors are written
/// <c>[x, y, z]</c>, colours <c>"#rrggbb"</c>, <c>"#rrggbbaa"</c> or <c>[r, g, b, a]</c>, and curves
/// <c>[[time, value], ...]</c>.
/// </remarks>
public static class Catalogue
{
    /// <summary>Building a reader costs more than most files take to read; each thread keeps its own.</summary>
    [ThreadStatic]
    private static IDeserializer? _reader;

    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "data");

    /// <param name="file">A path relative to <see cref="Folder"/>.</param>
    /// <exception cref="CatalogueException">The file is missing, empty or does not fit <typeparamref name="T"/>.</exception>
    public static T Read<T>(string file)
    {
        var path = Path.Combine(Folder, file);
        if (!File.Exists(path))
            throw new CatalogueException($"{file}: no such file in {Folder}");
        return Parse<T>(File.ReadAllText(path), file);
    }

    /// <param name="yaml">The text to read.</param>
    /// <param name="source">What errors call the text, usually its file name.</param>
    public static T Parse<T>(string yaml, string source)
    {
        var deserializer = _reader ??= new DeserializerBuilder()
            .WithCaseInsensitivePropertyMatching()
            .WithDuplicateKeyChecking()
            .WithTypeConverter(new MathsYamlConverter())
            .Build();
        try
        {
            return deserializer.Deserialize<T>(yaml) ?? throw new CatalogueException($"{source}: the file is empty");
        }
        catch (YamlException error)
        {
            throw new CatalogueException($"{source}:{error.Start.Line}: {error.GetBaseException().Message}", error);
        }
    }

    /// <summary>The YAML files in and below a folder, as paths for <see cref="Read"/>, in one order on every machine.</summary>
    public static IReadOnlyList<string> Files(string folder = "")
    {
        var path = Path.Combine(Folder, folder);
        if (!Directory.Exists(path))
            return [];
        return Directory
            .EnumerateFiles(path, "*.yaml", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Folder, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
    }
}
