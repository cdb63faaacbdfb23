using Foundation.Application;
using Foundation.BuildSetup.Environment;
using Foundation.Logo;
using Tessaven.LocalServer;
using Tessaven.LocalServer.Storage;
using Tessaven.Platform.Scene;

namespace Tessaven.Desktop;

/// <summary>The client in its window and, when its environment names no server, the one that runs beside it.</summary>
internal sealed class DesktopClient(BuildEnvironment environment) : IAsyncDisposable
{
    // Started at once, because it takes about as long as the opening of the window.
    private readonly Task<LocalServerHost>? _server =
        environment.ServerConfiguration.HasAddresses ? null : StartServer(environment);

    /// <param name="drawingNote">How the window draws, for the log.</param>
    public void Start(Stage stage, string? drawingNote = null) => new LogoController(stage).Start(() => Load(stage, drawingNote));

    public async ValueTask DisposeAsync()
    {
        if (_server is null)
            return;

        // A server that failed to start has been reported in the window.
        await Task.WhenAny(_server);
        if (_server.IsCompletedSuccessfully)
            await (await _server).DisposeAsync();
    }

    private static Task<LocalServerHost> StartServer(BuildEnvironment environment) =>
        LocalServerHost.StartAsync(new LocalServerOptions
        {
            DataDirectory = Path.Combine(environment.GetDataPath(), "server"),
            RecoversData = true,
            AllowCheats = environment.TestingConfiguration.IsCheatsEnabled,
        });

    private async Task<ApplicationContext> Load(Stage stage, string? drawingNote)
    {
        var server = _server is null ? null : await _server;
        var connected = server is null
            ? environment
            : environment.WithServer(new Uri(server.Url), Path.GetFullPath(server.Options.OutboxDirectory));
        var context = new ApplicationContext(
            new ApplicationSceneInstaller(stage, connected), new OwnServerInstaller(server?.DataProblems ?? DataProblems.None),
            new DrawingNoteInstaller(drawingNote));
        stage.Loop.Quitting += context.Dispose;
        return context;
    }
}
