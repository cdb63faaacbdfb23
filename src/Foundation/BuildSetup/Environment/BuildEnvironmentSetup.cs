/*
 * Turns the authored environment files into a list that is searched by type. Load reads the index
 * first, then each file that it names, and puts the host's data path into each environment, since
 * that property is ignored in the JSON.
 */
using Foundation.Configs;
using Newtonsoft.Json;
using Tessaven.Platform.Assets;

namespace Foundation.BuildSetup.Environment;

/// <summary>The environments of this build, and the one that it uses unless told otherwise.</summary>
public sealed class BuildEnvironmentSetup(IReadOnlyList<BuildEnvironment> buildEnvironments, BuildEnvironmentType defaultType)
{
    public const string Folder = "environments";

    /// <summary>Reads setup.json and the environments that it lists.</summary>
    public static BuildEnvironmentSetup Load(AssetStore assets, string persistentDataPath)
    {
        var folder = Path.Combine(assets.Root, Folder);
        var index = AuthoredFile.Read<Index>(Path.Combine(folder, "setup.json"));
        // The query is lazy: the files are read when the list is built in the return statement, so
        // a read error leaves Load from there.
        var environments = index.Environments
            .Select(file => AuthoredFile.Read<BuildEnvironment>(Path.Combine(folder, file)))
            .Select(environment => environment with { PersistentDataPath = persistentDataPath });
        return new BuildEnvironmentSetup([.. environments], index.Default);
    }

    public BuildEnvironment GetBuildEnvironment() =>
        GetBuildEnvironment(defaultType)
            ?? throw new InvalidDataException($"The default environment, {defaultType}, is not listed.");

    /// <summary>
    /// Takes the first match in index order, so a second environment of the same type is never
    /// returned; null when none matches.
    /// </summary>
    public BuildEnvironment? GetBuildEnvironment(BuildEnvironmentType buildEnvironmentType) =>
        buildEnvironments.FirstOrDefault(environment => environment.Type == buildEnvironmentType);

    [JsonObject(ItemRequired = Required.Always)]
    private sealed record Index(BuildEnvironmentType Default, string[] Environments);
}
