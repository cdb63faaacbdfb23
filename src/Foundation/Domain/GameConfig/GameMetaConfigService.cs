/*
 * Fetches the meta configuration from the server and stores it. Init creates one
 * LoadGameMetaConfigTask, whose two server callbacks both end in Finish. The caller learns that
 * the attempt is over, not whether it succeeded.
 */
using Essentials.Tools.Tasks;
using Foundation.Common.Tasks;
using Foundation.Server;
using Foundation.Server.Api;
using Foundation.Server.Common;
using SharedModule.Commands.Config.Responses;
using TessavenGameplay.Mapping;

namespace Foundation.Domain.GameConfig;

public interface IGameMetaConfigService
{
    /// <summary>Fetches the configuration and calls back, whether or not that worked.</summary>
    void Init(Action? initCompleted);
}

public sealed class GameMetaConfigService(ITaskService tasks) : BaseTasksProvider(tasks), IGameMetaConfigService
{
    public void Init(Action? initCompleted) => Create<LoadGameMetaConfigTask>().SetUp(initCompleted).Invoke();
}

public sealed class LoadGameMetaConfigTask(
    GameMetaConfigServerCommandsProvider server,
    IGameMetaConfigRepository repository,
    IMapper mapper) : BaseApplicationTask
{
    private Action? _onComplete;

    public LoadGameMetaConfigTask SetUp(Action? onComplete)
    {
        _onComplete = onComplete;
        return this;
    }

    public override void Execute() => server.GetGameMetaConfig(OnServerResponse, OnServerError);

    private void OnServerResponse(GetGameConfigResponse response)
    {
        try
        {
            // An answer without a configuration leaves the stored one as it is.
            if (response.GameConfigMetaData is { } config)
            {
                // The server may leave out any of these levels; they are filled from the outside
                // in so that the mapper finds a complete tree.
                config.GeneralConfig ??= new();
                config.GeneralConfig.LanguagesConfig ??= new();
                config.GeneralConfig.LanguagesConfig.Languages ??= [];
                repository.UpdateGameMetaConfig(mapper.Map<GameMetaConfigModel>(config));
            }
        }
        finally
        {
            // Runs even when mapping or saving throws, since LoadApplicationTask waits for the
            // callback to complete.
            Finish();
        }
    }

    private void OnServerError(ServiceOperationError error, ICommand command)
    {
        Log($"LoadGameMetaConfigTask::OnServerError, error = {error.Message}");
        Finish();
    }

    private void Finish()
    {
        // The caller is told first, so its own task can complete before this one does; a null
        // callback is skipped.
        _onComplete?.Invoke();
        MarkAsComplete();
    }
}
