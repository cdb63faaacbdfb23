/*
 * Checks the settings of the build environments and the readers they rest on. The first test loads
 * the shipped environments from the asset store with a temporary folder as data root; the others
 * build an environment, a settings file or a keyed table by hand. Together they fix the naming of
 * data, the defaults and the errors for bad input.
 */
using Foundation.BuildSetup.Environment;
using Foundation.Configs;
using Tessaven.Platform.Assets;
using Tessaven.Platform.Storage;

namespace Foundation.Tests.BuildSetup;

public sealed class BuildEnvironmentTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(BuildEnvironmentType.Local, false)]
    [InlineData(BuildEnvironmentType.Development, true)]
    [InlineData(BuildEnvironmentType.Test, true)]
    [InlineData(BuildEnvironmentType.Stage, false)]
    [InlineData(BuildEnvironmentType.Production, false)]
    public void Each_environment_ships_without_an_address_and_keeps_its_data_apart(BuildEnvironmentType type, bool hasCheats)
    {
        var environment = BuildEnvironmentSetup.Load(new AssetStore(), _folder.Path).GetBuildEnvironment(type)!;

        // The folder is named after the enum member, so renaming a member moves that environment's
        // data.
        Assert.Equal(Path.Combine(_folder.Path, type.ToString()), environment.GetDataPath());
        Assert.Equal(hasCheats, environment.TestingConfiguration.IsCheatsEnabled);
        Assert.False(environment.ServerConfiguration.HasAddresses);
        // WithServer drops the trailing slash of the address, so paths can be appended to it with
        // one of their own.
        Assert.Equal(
            "http://host:5/game",
            environment.WithServer(new Uri("http://host:5/game/")).ServerConfiguration.MultiplayerServerURL);
    }

    [Theory]
    [InlineData(true, "save", "stage_save")]
    [InlineData(true, "", "stage_")]
    [InlineData(false, "save", "save")]
    [InlineData(false, null, "gamedata")]
    public void The_default_name_applies_only_to_an_empty_result(bool usePrefix, string? name, string expected)
    {
        var stage = new BuildEnvironment { Type = BuildEnvironmentType.Stage };

        // The default is chosen after the prefix is added: an empty name with a prefix gives
        // "stage_", which is not empty, while null without a prefix falls back to "gamedata".
        Assert.Equal(expected, stage.GetFormattedNameByEnvironment(usePrefix, name, "gamedata"));
    }

    [Fact]
    public void A_misspelt_setting_is_reported_by_file_and_member()
    {
        var path = Path.Combine(_folder.Path, "testing.json");
        // The real member is IsCheatsEnabled; an unknown name must raise an error and not be
        // skipped, or the setting would silently keep its default.
        File.WriteAllText(path, """{ "IsCheatEnabled": true }""");

        var error = Assert.Throws<InvalidDataException>(() => AuthoredFile.Read<TestingConfiguration>(path));

        // The message opens with the bare file name, without the folder, and names the wrong
        // member.
        Assert.Matches("^testing.json: .*IsCheatEnabled", error.Message);
    }

    [Fact]
    public void A_keyed_table_falls_back_on_its_default_and_refuses_a_repeated_key()
    {
        var table = new ConfigScriptable<int, string, ConfigElement<int, string>>("default", [new(1, "one"), new(2, null)]);

        // Key 2 exists with a null value and key 3 is missing, and both give the default.
        Assert.Equal(["one", "default", "default"], Enumerable.Range(1, 3).Select(table.GetData));
        // The repeated key is refused in the constructor, before any lookup.
        Assert.Throws<ArgumentException>(() =>
            new ConfigScriptable<int, string, ConfigElement<int, string>>("", [new(1, "a"), new(1, "b")]));
    }
}
