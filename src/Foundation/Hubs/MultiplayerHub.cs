using Essentials.Tools.Commands;
using Foundation.BuildSetup;
using Foundation.Server.Common;
using SharedModule.Multiplayer;
using Tessaven.Platform.Loop;

namespace Foundation.Hubs;

public sealed class MultiplayerHub(
    BuildEnvironment buildEnvironment,
    ICommandsProvider commandsProvider,
    TokenStore tokens,
    NetworkActivity activity,
    FrameLoop loop) : BaseHub(buildEnvironment, commandsProvider, tokens, activity, loop), IMultiplayerHub
{
    private readonly string _hubName = HubContracts.HubPath;

    protected override string HubName => _hubName;
}
