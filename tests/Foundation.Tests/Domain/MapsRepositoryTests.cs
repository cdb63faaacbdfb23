/*
 * Checks how maps are saved as files beside the shipped ones and found again by name. Save takes
 * the first listed map, gives it a new name and points, and hands it to the repository; the tests
 * then look at both the folder and the answers of GetMaps and GetMapByName. The name inside a map
 * decides which one it is, not the name of its file.
 */
using Foundation.BuildSetup.Environment;
using Foundation.Domain.Map;
using Foundation.Tests.Kit;

namespace Foundation.Tests.Domain;

public sealed class MapsRepositoryTests : IDisposable
{
    private readonly BareClient _client = new();

    private IMapsRepository Maps => _client.Get<IMapsRepository>();
    private string Folder => Path.Combine(_client.Get<BuildEnvironment>().GetDataPath(), "Resources", "Maps");

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// Characters that could lead out of the folder or are not allowed in file names become a
    /// percent sign and their hex code, so "/" gives %2F and "%" itself %25. Spaces and ß stay. NUL
    /// is a reserved device name on Windows, so all its letters are written as codes.
    /// </summary>
    [Theory]
    [InlineData("Alpha", "Alpha.json")]
    [InlineData("../../up", "%2E%2E%2F%2E%2E%2Fup.json")]
    [InlineData("/etc/100% Insel: groß", "%2Fetc%2F100%25 Insel%3A groß.json")]
    [InlineData("NUL", "%4E%55%4C.json")]
    public void Any_name_is_saved_inside_the_maps_folder_and_found_again(string name, string file)
    {
        var shipped = Maps.GetMaps();
        Save(name, victoryPoints: 8);
        // The second save must replace the first: one file remains, the name is listed once, and
        // the points are 9.
        Save(name, victoryPoints: 9);

        Assert.Equal([Path.Combine(Folder, file)], Directory.GetFiles(Folder));
        Assert.Equal([.. shipped, name], Maps.GetMaps());
        Assert.Equal(9, Maps.GetMapByName(name)!.VictoryPoints);
    }

    [Fact]
    public void A_saved_map_stands_in_for_the_shipped_one_and_a_damaged_file_hides_nothing()
    {
        var shipped = Maps.GetMaps();
        Save(shipped[1], victoryPoints: 9);
        // The JSON breaks off after the key, so this file cannot be read. It is left out of the
        // list without disturbing the other maps.
        File.WriteAllText(Path.Combine(Folder, "Broken.json"), "{ \"Name\": ");

        Assert.Equal(shipped, Maps.GetMaps());
        Assert.Equal(9, Maps.GetMapByName(shipped[1])!.VictoryPoints);
        Assert.Null(Maps.GetMapByName("Broken"));
        // A path to a shipped map is not accepted as a name.
        Assert.Null(Maps.GetMapByName($"../maps/{shipped[0]}"));
    }

    [Fact]
    public void A_save_replaces_the_map_of_that_name_and_no_other_whatever_their_files_are_called()
    {
        Save("Alpha", victoryPoints: 8);
        // Beta.json now holds the map named Alpha. Saving Beta must not overwrite it, and saving
        // Alpha must replace it there, so two files remain with 9 and 10 points.
        File.Move(Path.Combine(Folder, "Alpha.json"), Path.Combine(Folder, "Beta.json"));

        Save("Beta", victoryPoints: 9);
        Save("Alpha", victoryPoints: 10);

        Assert.Equal((10, 9), (Maps.GetMapByName("Alpha")!.VictoryPoints, Maps.GetMapByName("Beta")!.VictoryPoints));
        Assert.Equal(2, Directory.GetFiles(Folder).Length);
    }

    private void Save(string name, int victoryPoints)
    {
        var map = Maps.GetMapByName(Maps.GetMaps()[0])!;
        (map.Name, map.VictoryPoints) = (name, victoryPoints);
        Maps.SaveMap(map);
    }
}
