/*
 * Loads the rules, maps and language list from the assets folder once, in the constructor. A
 * missing strings folder makes construction fail.
 */
using System.Globalization;
using SharedModule.DTOs.Config;
using TessavenGameplay.Content;
using TessavenGameplay.Mapping;

namespace Tessaven.LocalServer.Maps;

/// <summary>The rules, maps and languages of the assets folder. Every match reads them and none changes them.</summary>
internal sealed class ShippedContent
{
    public ShippedContent(LocalServerOptions options)
    {
        var loader = new ContentLoader(path => File.OpenRead(Path.Combine(options.AssetsDirectory, path)));
        Rules = loader.LoadRules();
        // The rules must be loaded first, since the maps are read against them.
        Maps = loader.LoadMaps(Rules).ConvertAll(map => map.ToDetailsDto());
        Maps.ForEach(map => map.MapType = MapType.Preset);

        var codes = new DirectoryInfo(Path.Combine(options.AssetsDirectory, "strings"))
            .GetDirectories().Select(folder => folder.Name);
        // False sorts before true, so "en" leads and the rest follow by ordinal order: de, en, fr
        // becomes en, de, fr.
        Languages = [.. codes.OrderBy(code => code != "en").ThenBy(code => code, StringComparer.Ordinal).Select(Describe)];
    }

    public TessavenConfigDto Rules { get; }
    /// <summary>
    /// MapStore uses the first entry as the default map, so the order matters.
    /// </summary>
    public List<GameMapDetailsDto> Maps { get; }
    public List<LanguageConfigDto> Languages { get; }

    /// <summary>
    /// A folder name that is no known culture serves as its own display name.
    /// </summary>
    private static LanguageConfigDto Describe(string code)
    {
        try
        {
            return new LanguageConfigDto { Code = code, Name = CultureInfo.GetCultureInfo(code).NativeName };
        }
        catch (CultureNotFoundException)
        {
            return new LanguageConfigDto { Code = code, Name = code };
        }
    }
}
