/*
 * Checks that broken content is reported with the file and the member at fault. A test takes a
 * shipped file, spoils one place in memory and loads everything through LoadWith, which serves the
 * spoilt text for that file and the shipped files for the others. Loading must end in a
 * ContentException, whose File, Member and Message are then compared. Map links are checked
 * separately by handing a damaged copy of a map to MapFile.CheckPlayable.
 */
using System.Text;
using Newtonsoft.Json.Linq;
using TessavenGameplay.Content;

namespace TessavenGameplay.Tests.Content;

public sealed class ContentLoaderTests
{
    private const string FirstMap = "maps/Alderland.json";
    /// <summary>
    /// A well-formed id that the content does not define. The inner quotes belong to the value,
    /// since it is parsed as JSON before it is put in place.
    /// </summary>
    private const string StrangeId = "'11111111-2222-3333-4444-555555555555'";

    /// <summary>
    /// The member serves twice: as the path of the token to change and as the path that the error
    /// must name. A null value removes the member, while the text "null" keeps it and stores a JSON
    /// null; both must be reported as missing.
    /// </summary>
    [Theory]
    [InlineData(ContentFiles.Resources, "Resources[2].Id", "'resource:Wool'", "used twice")]
    [InlineData(ContentFiles.Resources, "Resources[1].IsCommodity", "'perhaps'", "boolean")]
    [InlineData(ContentFiles.Resources, "Resources[3]", "null", "is missing")]
    [InlineData(ContentFiles.Tiles, "Tiles", "[]", "no tile named \"Forest\"")]
    [InlineData(
        ContentFiles.Buildings, "Buildings[0].Resources[1].ResourceId", "'resource:Marble'", "no resource named \"Marble\"")]
    [InlineData(ContentFiles.Buildings, "Buildings[0].Resources[1].ResourceId", "'tile:Forest'", "is not a resource")]
    [InlineData(ContentFiles.Buildings, "Buildings[0].Resources[1].ResourceId", "'resource:Random'", "placeholder")]
    [InlineData(ContentFiles.Buildings, "Buildings[1].Resources[0].Amount", "-1", "must be positive")]
    [InlineData(ContentFiles.Buildings, "Buildings[1].Resources[0].Amount", "99999999999", "99999999999")]
    [InlineData(ContentFiles.Buildings, "Buildings[1].Resources", null, "is missing")]
    [InlineData(ContentFiles.Buildings, "Buildings[0].BuildingType", null, "is missing")]
    [InlineData(ContentFiles.Buildings, "Buildings[2].BuildingType", "'Castle'", "Castle")]
    [InlineData(ContentFiles.Production, "Productions", "[]", "no record for the tile \"Forest\"")]
    [InlineData(ContentFiles.Production, "Productions[0].ResourcesByBuildingType.City[1].Amount", "0", "must be positive")]
    [InlineData(ContentFiles.Production, "Productions[3].ResourcesByBuildingType.Village", "[]", "Irrigation")]
    [InlineData(ContentFiles.Players, "Colors[4].Color", "'off white'", "#rrggbb or a colour's name")]
    [InlineData(ContentFiles.Players, "Colors", null, "is missing")]
    [InlineData(ContentFiles.Culture, "ScienceUpgradeResource", "'resource:Wood'", "is not a commodity")]
    [InlineData(ContentFiles.Ports, "Ports[0].ResourceId", "'wood'", "neither an id nor a reference")]
    [InlineData(ContentFiles.DevCards, "DevCards[1].CultureType", "7", "is not a TessavenCultureType")]
    [InlineData(ContentFiles.DevCards, "DevCards", "[]", "Science deck empty")]
    [InlineData(ContentFiles.Maps, "Maps[1]", "'../content/tiles'", "is not a file name")]
    [InlineData(FirstMap, "Name", "'Elsewhere'", "name of the file")]
    [InlineData(FirstMap, "Hexes[12].AssignedDiceNumber", "13", "0 to 12")]
    [InlineData(FirstMap, "Hexes[12].Neighbors", "[]", "six entries")]
    [InlineData(FirstMap, "Hexes[12].Neighbors[2]", StrangeId, "not a hex of this map")]
    [InlineData(FirstMap, "Hexes[12].TileConfigId", StrangeId, "not a land tile")]
    [InlineData(FirstMap, "Hexes[2].PortConfigId", StrangeId, "not a port")]
    public void A_mistake_is_reported_by_file_and_member(string file, string member, string? value, string problem)
    {
        var root = JObject.Parse(File.ReadAllText(ShippedContent.PathOf(file)));
        // SelectToken returns null for a path that does not exist, so a case whose index is beyond
        // the shipped data breaks in the test itself before anything is loaded.
        var token = root.SelectToken(member)!;
        // The parent of a member's value is its JProperty, so removing the parent drops name and
        // value together. That suits named members only; the parent of an array element is the
        // whole array.
        if (value is null)
            token.Parent!.Remove();
        else
            token.Replace(JToken.Parse(value));

        var error = LoadWith(file, root.ToString());

        Assert.Equal((file, member), (error.File, error.Member));
        Assert.StartsWith($"{file}, {member}: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_map_whose_hexes_disagree_about_being_neighbours_is_not_playable()
    {
        // Works on a copy, because the shipped maps are shared with other tests.
        var map = ShippedContent.Maps[0].Copy();
        // Cuts the link from hex 13 to hex 12 only. Hex 12 still points at 13 through its entry 1,
        // so the error names hex 12, the one whose link is not returned.
        map.Hexes[13].Neighbors[(int)HexDirection.Left] = Guid.Empty;

        var error = Assert.Throws<ContentException>(() => MapFile.CheckPlayable(map, ShippedContent.Rules, "upload"));

        Assert.Equal("Hexes[12].Neighbors[1]", error.Member);
    }

    /// <summary>
    /// In turn: no file at all, an empty file, an array where an object belongs, JSON that breaks
    /// off, and a second document after the first. Only the file is compared, as there may be no
    /// member to name.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{ \"Ports\": [ {")]
    [InlineData("{} {}")]
    public void A_missing_or_malformed_file_is_named(string? text) =>
        Assert.Equal(ContentFiles.Ports, LoadWith(ContentFiles.Ports, text).File);

    private static ContentException LoadWith(string file, string? text)
    {
        // The loader reads through this delegate. With a null text the exception is thrown while
        // the file is being opened, so the loader has to turn it into a ContentException itself.
        var loader = new ContentLoader(path => path != file
            ? File.OpenRead(ShippedContent.PathOf(path))
            : new MemoryStream(Encoding.UTF8.GetBytes(text ?? throw new FileNotFoundException())));
        // Rules come first because LoadMaps checks maps against them. Both calls run inside the
        // one assertion, so a mistake may surface in either.
        return Assert.Throws<ContentException>(() => loader.LoadMaps(loader.LoadRules()));
    }
}
