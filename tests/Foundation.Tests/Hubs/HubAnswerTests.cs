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
    public async Task An_operation_clicked_again_before_its_answer_goes_once_and_may_go_again_after_it()
    {
        var received = new ConcurrentQueue<string>();
        await using var server = await StartServerThatAnswers(received);
        using var client = new BareClient(server.Urls.First());
        var hub = client.Get<IMultiplayerHub>();
        var results = new List<OperationResultEvent?>();
        hub.OnOperationEvent += results.Add;
        client.Loop.Run(hub.Initialize);
        client.Publish(new OnLoginSuccessMsg());
        await client.Until(hub.IsReady);

        // Each pair goes out before any answer can come in: only the equal operations are held back, not other places
        // or a second computer player.
        client.Loop.Run(() =>
        {
            for (var click = 0; click < 2; click++)
            {
                hub.UpgradeMilitaryAsync(new());
                hub.GetAvailableBuildingPlacesAsync(new() { BuildingConfigId = new Guid(click + 1, 0, 0, new byte[8]) });
                hub.LobbyAddBotAsync(new());
                hub.LobbyJoinAsync(new() { LobbyId = Guid.Empty });
            }
        });
        await client.Until(() => results.Count >= 6);
        await client.Finished(() => hub.UpgradeMilitaryAsync(new()));
        await client.Until(() => results.Count >= 7);

        var sent = new Dictionary<string, int>
        {
            [GameMethods.UpgradeMilitary] = 2,
            [GameMethods.GetAvailableBuildingPlaces] = 2,
            [LobbyMethods.AddBot] = 2,
            [LobbyMethods.Join] = 1,
        };
        Assert.Equal(sent, received.CountBy(method => method).ToDictionary());
        Assert.All(results, result => Assert.True(result!.IsSuccess));
    }

    [Fact]
    public async Task An_operation_that_could_not_be_sent_is_not_held_back()
    {
        using var client = new BareClient();
        var hub = client.Get<IMultiplayerHub>();
        var results = new List<OperationResultEvent?>();
        hub.OnOperationEvent += results.Add;
        client.Loop.Run(hub.Initialize);

        for (var attempt = 0; attempt < 2; attempt++)
            Assert.True((await client.Finished(() => hub.ThrowDiceAsync(new()))).IsFaulted);

        Assert.Equal([OperationErrorType.Failure, OperationErrorType.Failure], results.Select(result => result!.Error));
    }

    private static async Task<WebApplication> StartServerThatAnswers(ConcurrentQueue<string> received)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        builder.Services.AddSingleton(received).AddRoutingCore().AddSignalR()
            .AddJsonProtocol(json => json.PayloadSerializerOptions = HubJson.CreateOptions());
        var server = builder.Build();
        server.UseRouting();
        server.MapHub<AnsweringHub>(HubContracts.HubPath);
        await server.StartAsync();
        return server;
    }

    /// <summary>Takes every operation and answers it at once with a success.</summary>
    private sealed class AnsweringHub(ConcurrentQueue<string> received) : Hub
    {
        [HubMethodName(GameMethods.UpgradeMilitary)]
        public Task UpgradeMilitary(JsonElement _) => Answer(GameMethods.UpgradeMilitary, OperationType.UpgradeMilitary);

        [HubMethodName(GameMethods.GetAvailableBuildingPlaces)]
        public Task GetAvailableBuildingPlaces(JsonElement _) =>
            Answer(GameMethods.GetAvailableBuildingPlaces, OperationType.GetAvaialableBuildingPlaces);

        [HubMethodName(LobbyMethods.Join)]
        public Task Join(JsonElement _) => Answer(LobbyMethods.Join, OperationType.LobbyJoin);

        [HubMethodName(LobbyMethods.AddBot)]
        public Task AddBot(JsonElement _) => Answer(LobbyMethods.AddBot, OperationType.LobbyAddBot);

        private Task Answer(string method, OperationType kind)
        {
            received.Enqueue(method);
            var result = new OperationResultEvent { OperationType = kind, IsSuccess = true };
            return Clients.Caller.SendAsync(HubContracts.Events.OperationResult, result);
        }
    }
}
