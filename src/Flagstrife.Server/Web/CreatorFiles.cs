using Microsoft.AspNetCore.Http;

namespace Flagstrife.Server.Web;

/// <summary>
/// The content creators' catalogue and icons, as the operator keeps them in the folder "creators" of the data folder.
/// A name is only ever a plain file name inside that folder.
/// </summary>
internal sealed class CreatorFiles(string dataFolder)
{
    public const string FolderName = "creators";

    private readonly string _folder = Path.Combine(dataFolder, FolderName);

    public IResult Read(string file)
    {
        if (!IsPlainName(file))
            return Results.NotFound();
        var path = Path.Combine(_folder, file);
        if (!File.Exists(path))
            return Results.NotFound();
        var kind = Path.GetExtension(file).ToLowerInvariant() switch
        {
            ".jpg" or ".jpeg" => "image/jpeg",
            ".png" => "image/png",
            _ => "text/plain",
        };
        return Results.Bytes(File.ReadAllBytes(path), kind);
    }

    public static bool IsPlainName(string file) =>
        file.Length is > 0 and <= 128
        && !file.StartsWith('.')
        && file.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-' or '.')
        && !file.Contains("..", StringComparison.Ordinal);
}
