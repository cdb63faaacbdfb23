/*
 * Gives each test a local server of its own and hands out logged-in clients without screens that
 * talk to it. InitializeAsync has to finish before NewGuest, which reads Server.Url. NewGuest
 * remembers its clients in a list, and DisposeAsync takes down what the test used.
 */
using Foundation.Application.Messages;
using Foundation.Domain.Lobby;
using Foundation.Domain.Login;
using Foundation.Hubs;
using Foundation.Server.Api;
using SharedModule.Commands.Authorization.Requests;
using SharedModule.Commands.Authorization.Responses;
using SharedModule.Enums.Authorization;
using Tessaven.LocalServer;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Storage;

namespace Foundation.Tests.Kit;

/// <summary>Base of the tests in which clients without screens talk to a local server of their own.</summary>
public abstract class OnlineTest : IAsyncLifetime
{
    private readonly TemporaryFolder _serverFolder = new();
    private readonly List<BareClient> _clients = [];

    protected LocalServerHost Server { get; private set; } = null!;
    protected VirtualClock ServerClock { get; } = new();

    public async Task InitializeAsync() =>
        Server =
            await LocalServerHost.StartAsync(new LocalServerOptions { DataDirectory = _serverFolder.Path, Clock = ServerClock });

    public async Task DisposeAsync()
    {
        // The clients go while their server still runs, and the folder goes last because the
        // server keeps its data in it.
        _clients.ForEach(client => client.Dispose());
        await Server.DisposeAsync();
        _serverFolder.Dispose();
    }

    /// <summary>
    /// Remembers the client before logging it in, so that it is disposed of even if the login
    /// fails. The device id is a fresh GUID, so two calls in one test give two different guests.
    /// </summary>
    private protected async Task<BareClient> NewGuest()
    {
        var client = new BareClient(Server.Url);
        _clients.Add(client);
        client.Do<ILobbyRepository>(lobby => lobby.Initialize());
        await LogIn(client, Guid.NewGuid().ToString());
        return client;
    }

    /// <summary>Logs in as the guest of a device and connects the hub, as the loading does.</summary>
    private protected static async Task LogIn(BareClient client, string deviceId)
    {
        var request = new GuestLoginRequest { DeviceId = deviceId, LanguageCode = "en" };
        var (response, _) = await client.Call<BaseLoginResponse>((ok, failed) =>
            client.Get<AuthorizationServerCommandsProvider>().Login(request, ok, failed));
        var profile = response!.PlayerLoginProfile;
        client.Do<ILoginService>(login =>
            login.LoginPlayer(AccountType.Guest, profile.PlayerId, profile.GlobalPlayerId, profile.Name, null, null, null, null));
        client.Do<IMultiplayerHubController>(hub => hub.InitAsync());
        // The count is taken before the message goes out; taken after it, it could already include
        // the new start, and the wait would not end.
        var starts = client.HubStarts;
        client.Publish(new OnLoginSuccessMsg());
        await client.Until(() => client.HubStarts > starts);
    }

    private protected static async Task<ILobbyRepository> CreateLobby(BareClient client)
    {
        var lobby = client.Get<ILobbyRepository>();
        client.Loop.Run(lobby.CreateNewLobby);
        // The creation counts as done once the repository holds a lobby, so callers can read Lobby
        // at once.
        await client.Until(() => lobby.Lobby is not null);
        return lobby;
    }
}
