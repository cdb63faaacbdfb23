/*
 * Gives save services a shared way to open their file, with folder, name, extension and encryption
 * taken from the build environment and a SaveConfiguration.
 */
using Essentials.Tools.Storage.FileSystem;
using Foundation.BuildSetup.Environment;

namespace Foundation.LocalStorage.Save;

public abstract class BaseSaveService(BuildEnvironment environment)
{
    protected BuildEnvironment Environment => environment;

    protected FileStorage<T> CreateStorage<T>(SaveConfiguration configuration, string defaultName) where T : class
    {
        var name =
            environment.GetFormattedNameByEnvironment(configuration.UseEnvironmentPrefix, configuration.FileName, defaultName);
        // The extension is configured without its dot: name "gamedata" and extension "sav" give
        // "gamedata.sav".
        return new FileStorage<T>(
            environment.GetDataPath(), $"{name}.{configuration.FileExtension}", configuration.UseEncryption);
    }
}
