/*
 * Supplies the shared hub path to BaseHub through the HubName override.
 */
using SharedModule.Multiplayer;

namespace Foundation.Hubs;

public sealed class MultiplayerHub : BaseHub, IMultiplayerHub
{
    private readonly string _hubName = HubContracts.HubPath;

    protected override string HubName => _hubName;
}
