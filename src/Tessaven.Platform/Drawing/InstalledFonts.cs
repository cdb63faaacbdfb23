using System.Collections.Concurrent;
using System.Text;
using static System.Environment;

namespace Tessaven.Platform.Drawing;

/// <summary>
/// The machine's own fonts, for names in a script that the game's fonts lack. The folders are searched here because Skia,
/// built without dependencies, knows no fonts on Linux.
/// </summary>
internal static class InstalledFonts
{
    private static readonly string[] Folders =
    [
        "/usr/share/fonts", "/usr/local/share/fonts", "/System/Library/Fonts",
        GetFolderPath(SpecialFolder.Fonts), Path.Combine(GetFolderPath(SpecialFolder.LocalApplicationData), "fonts"),
    ];

    private static readonly Lazy<FontFace[]> Faces = new(List);
    private static readonly ConcurrentDictionary<Rune, FontFace?> FacesByCharacter = new();

    public static FontFace? Find(Rune character) => FacesByCharacter.GetOrAdd(
        character, static character => Array.Find(Faces.Value, face => face.Has(character) && face.CanBeDrawn));

    // A family's plain face has its shortest name.
    private static FontFace[] List() =>
    [
        .. from folder in Folders
           where Directory.Exists(folder)
           from path in Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true })
           where Path.GetExtension(path).ToLowerInvariant() is ".ttf" or ".otf" or ".ttc" && File.Exists(path)
           let name = Path.GetFileName(path)
           orderby name.Contains("Sans") descending, name.Length, name
           select new FontFace(path),
    ];
}
