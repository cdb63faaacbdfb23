/*
 * Runs the client's hub against a small SignalR server on a loopback port and checks how
 * operations are sent, answered and failed. The server's hub notes each method name in a queue
 * that the test also holds, then sends back an operation result as a separate event. ThrowDice is
 * the exception: it stays pending until the connection ends, which lets a test drop the connection
 * in mid-call. Clients must be initialized before the login message that makes them connect.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Foundation.Application.Messages;
using Foundation.Hubs;
using Foundation.Tests.Kit;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using SharedModule.Enums;
using SharedModule.Multiplayer;
using SharedModule.Multiplayer.Events;
using SharedModule.Serialization;
using GameMethods = SharedModule.Multiplayer.HubContracts.Game.Operations;
using LobbyMethods = SharedModule.Multiplayer.HubContracts.Lobby.Operations;

namespace Foundation.Tests.Hubs;

public sealed class HubAnswerTests
{
    [Fact]
    public async Task Operations_go_as_they_are_called_and_equal_ones_go_each_time()
    {
        var received = new ConcurrentQueue<string>();
        await using var server = await StartServerThatAnswers(received);
        using var client = await ConnectedClient(server);
        var hub = client.Get<IMultiplayerHub>();
        var results = new List<OperationResultEvent?>();
        hub.OnOperationEvent += results.Add;

        // Each pair goes out before any answer can come in.
        client.Loop.Run(() =>
        {
            for (var click = 0; click < 2; click++)
            {
                hub.UpgradeMilitaryAsync(new());
                // The ids differ between the rounds (1, then 2), while the other three requests
                // are the same both times.
                hub.GetAvailableBuildingPlacesAsync(new() { BuildingConfigId = new Guid(click + 1, 0, 0, new byte[8]) });
                hub.LobbyAddBotAsync(new());
                hub.LobbyJoinAsync(new() { LobbyId = Guid.Empty });
            }
        });
        // Two rounds of four operations make eight results.
        await client.Until(() => results.Count >= 8);

        string[] sent = [GameMethods.UpgradeMilitary, GameMethods.GetAvailableBuildingPlaces, LobbyMethods.AddBot, LobbyMethods.Join];
        // SignalR by default runs one client's invocations one after another, so the queue holds
        // them in the order they were sent. Dropping a repeated operation or reordering them would
        // break the equality.
        Assert.Equal([.. sent, .. sent], received);
        Assert.All(results, result => Assert.True(result!.IsSuccess));
    }

    [Fact]
    public async Task An_operation_sent_while_not_connected_sends_nothing_and_fails_its_task()
    {
        using var client = new BareClient();
        var hub = client.Get<IMultiplayerHub>();
        var results = new List<OperationResultEvent?>();
        hub.OnOperationEvent += results.Add;
        // No login message is published after this, so the hub is set up but has no connection.
        client.Loop.Run(hub.Initialize);

        for (var attempt = 0; attempt < 2; attempt++)
        {
            // Finished hands back the completed task without unwrapping it, so its exception
            // surfaces only in the assertion below.
            var throwing = await client.Finished(() => hub.ThrowDiceAsync(new()));
            await Assert.ThrowsAsync<HubNotConnectedException>(() => throwing);
        }

        // Gives a late result event some frames to turn up before the list is found empty.
        await client.Pass(0.1);
        Assert.Empty(results);
        Assert.Equal(2, client.Log.Entries.Count(entry =>
            entry.Text.EndsWith("Cannot throw dice. Connection is not in a connected state.")));
    }

    [Fact]
    public async Task An_operation_that_waits_for_its_completion_fails_when_the_connection_drops()
    {
        var received = new ConcurrentQueue<string>();
        await using var server = await StartServerThatAnswers(received);
        using var client = await ConnectedClient(server);
        var hub = client.Get<IMultiplayerHub>();

        var throwing = client.Loop.Run(() => hub.ThrowDiceAsync(new()));
        // The drop must hit a call the server has already taken; disconnecting earlier would test
        // a failed send instead.
        await client.Until(() => received.Contains(GameMethods.ThrowDice));
        client.Loop.Run(hub.ForceDisconnect);
        // The task and the log line are awaited together, as either may come first.
        await client.Until(() => throwing.IsCompleted && client.LogText.Contains("Error throwing dice: "));

        await Assert.ThrowsAnyAsync<Exception>(() => throwing);
        Assert.DoesNotContain("Throw dice request sent successfully.", client.LogText);
    }

    private static async Task<BareClient> ConnectedClient(WebApplication server)
    {
        // The server listens on port 0, so its real address is known only once it has started.
        var client = new BareClient(server.Urls.First());
        client.Loop.Run(client.Get<IMultiplayerHub>().Initialize);
        client.Publish(new OnLoginSuccessMsg());
        await client.Until(() => client.HubStarts > 0);
        return client;
    }

    private static async Task<WebApplication> StartServerThatAnswers(ConcurrentQueue<string> received)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        // SignalR creates a hub object for each invocation, so the queue has to be a singleton for
        // all of them to share it.
        builder.Services.AddSingleton(received).AddRoutingCore().AddSignalR()
            .AddJsonProtocol(json => json.PayloadSerializerOptions = HubJson.CreateOptions());
        var server = builder.Build();
        server.UseRouting();
        server.MapHub<AnsweringHub>(HubContracts.HubPath);
        await server.StartAsync();
        return server;
    }

    /// <summary>Takes the operations and answers each at once with a success, but for the throw.</summary>
    private sealed class AnsweringHub(ConcurrentQueue<string> received) : Hub
    {
        [HubMethodName(GameMethods.UpgradeMilitary)]
        public Task UpgradeMilitary(JsonElement _) => Answer(GameMethods.UpgradeMilitary, OperationType.UpgradeMilitary);

        [HubMethodName(GameMethods.GetAvailableBuildingPlaces)]
        public Task GetAvailableBuildingPlaces(JsonElement _) =>
            Answer(GameMethods.GetAvailableBuildingPlaces, OperationType.GetAvaialableBuildingPlaces);

        [HubMethodName(LobbyMethods.Join)]
        public Task Join(JsonElement _) => Answer(LobbyMethods.Join, OperationType.LobbyJoin);

        /// <summary>Never completes while the connection lasts.</summary>
        [HubMethodName(GameMethods.ThrowDice)]
        public async Task ThrowDice(JsonElement _)
        {
            received.Enqueue(GameMethods.ThrowDice);
            // The abort token ends the wait when the client goes, so the method does not outlive
            // its connection.
            await Task.Delay(Timeout.Infinite, Context.ConnectionAborted);
        }

        [HubMethodName(LobbyMethods.AddBot)]
        public Task AddBot(JsonElement _) => Answer(LobbyMethods.AddBot, OperationType.LobbyAddBot);

        private Task Answer(string method, OperationType kind)
        {
            // Noted before the answer goes out, so a client that has all its results can rely on
            // the queue being complete.
            received.Enqueue(method);
            var result = new OperationResultEvent { OperationType = kind, IsSuccess = true };
            return Clients.Caller.SendAsync(HubContracts.Events.OperationResult, result);
        }
    }
}
