/*
 * Copies paths, switches and group settings from the build environment into the static LogUtility
 * when installers run. Lines logged earlier are not kept.
 */
using Foundation.BuildSetup.Environment;
using Foundation.Common.DI;
using Foundation.Logger.Configurations;
using Foundation.Logger.Core;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.Platform.Loop;

namespace Foundation.Logger;

/// <summary>Binds nothing: it gives the logger its settings.</summary>
public sealed class LogInstaller(FrameLoop loop, BuildEnvironmentSetup setup, LogGroupsSettingsConfiguration groups) : IInstaller
{
    public void InstallBindings(IServiceCollection services)
    {
        var environment = setup.GetBuildEnvironment();
        // Dropping the dots leaves the file extension as the only dot from this part: "1.2.3"
        // becomes "123".
        var version = environment.ClientConfiguration.GetFullVersion().ToLowerInvariant().Replace(".", "");
        LogUtility.LogFileDirectoryPath = environment.PersistentDataPath;
        LogUtility.LogFilePath = environment.GetDataPath();
        // The UTC time stops at minutes, so runs of one build started in the same minute append to
        // one file.
        LogUtility.LogFileName =
            FormattableString.Invariant($"{environment.GetPrefix()}_{version}_{loop.Clock.GetUtcNow():yyyyMMddHHmm}_log.txt");
        LogUtility.LogEnabled = environment.TestingConfiguration.IsLogsEnabled;
        LogUtility.LogToFileEnabled = environment.TestingConfiguration.IsLogToFileEnabled;
        // This is a snapshot; switching groups later needs a new assignment.
        LogUtility.LogGroupSettings = groups.GetGroupSettings();
    }
}
