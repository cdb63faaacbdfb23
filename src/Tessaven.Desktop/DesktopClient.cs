using Foundation.Application;
using Foundation.BuildSetup;
using Foundation.Logo;
using Tessaven.LocalServer;
using Tessaven.LocalServer.Storage;
using Tessaven.Platform.Scene;

namespace Tessaven.Desktop;

/// <summary>The client in its window and, when its environment names no server, the one that runs beside it.</summary>
internal sealed class DesktopClient(BuildEnvironment environment) : IAsyncDisposable
{
    private LocalServerHost? _server;

    public void Start(Stage stage) => new LogoController(stage).Start(() => Load(stage));

    public ValueTask DisposeAsync() => _server?.DisposeAsync() ?? ValueTask.CompletedTask;

    private async Task<ApplicationContext> Load(Stage stage)
    {
        var connected = environment.ServerConfiguration.HasAddresses ? environment : await WithOwnServer();
        var context = new ApplicationContext(
            new ApplicationSceneInstaller(stage, connected), new OwnServerInstaller(_server?.DataProblems ?? DataProblems.None));
        stage.Loop.Quitting += context.Dispose;
        return context;
    }

    private async Task<BuildEnvironment> WithOwnServer()
    {
        _server = await LocalServerHost.StartAsync(new LocalServerOptions
        {
            DataDirectory = Path.Combine(environment.GetDataPath(), "server"),
            RecoversData = true,
            AllowCheats = environment.TestingConfiguration.IsCheatsEnabled,
        });
        return environment.WithServer(new Uri(_server.Url), Path.GetFullPath(_server.Options.OutboxDirectory));
    }
}
