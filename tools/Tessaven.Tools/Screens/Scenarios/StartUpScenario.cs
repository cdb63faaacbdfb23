/*
 * Pictures the logo while start-up waits on an unfinished task, then the failure screen once that
 * task is given an exception.
 */
using Foundation.Application;
using Foundation.Logo;

namespace Tessaven.Tools.Screens.Scenarios;

internal sealed class StartUpScenario : IScreenScenario
{
    public Task Play(Studio studio)
    {
        var loading = new TaskCompletionSource<ApplicationContext>();
        studio.Host.Run(() => new LogoController(studio.Host.Stage).Start(() => loading.Task));
        studio.Capture("logo");

        loading.SetException(new InvalidDataException("content/hud.json, Resources[2]: is not a resource"));
        studio.Capture("failure");
        // Empties the log, since the failure above was provoked on purpose.
        studio.Host.Log.Clear();
        return Task.CompletedTask;
    }
}
