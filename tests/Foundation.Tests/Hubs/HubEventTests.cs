/*
 * Sends the client four undecodable events and then a good one over a real SignalR connection. The
 * hub on the server sends them all as soon as a client connects, so the test only has to log in
 * and wait. Because the good event comes last, its arrival shows that the damaged ones have been
 * dealt with.
 */
using Foundation.Application.Messages;
using Foundation.Domain.Application.Commands;
using Foundation.Hubs;
using Foundation.Tests.Kit;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using SharedModule.Multiplayer;
using SharedModule.Multiplayer.Events;
using SharedModule.Serialization;

namespace Foundation.Tests.Hubs;

public sealed class HubEventTests
{
    [Fact]
    public async Task An_event_that_cannot_be_decoded_is_logged_and_costs_neither_the_connection_nor_the_next_event()
    {
        var sound = RealtimeCodec.Encode(new LobbyPlayerLeftEvent { PlayerId = Guid.NewGuid() }, DateTimeOffset.UnixEpoch);
        // In turn: no bytes, plain text, a real message without its last five bytes, and a lone
        // MessagePack nil.
        byte[][] damaged = [[], "not a message"u8.ToArray(), sound[..^5], [MessagePack.MessagePackCode.Nil]];
        await using var server = await StartServerThatSends([.. damaged, sound]);
        using var client = new BareClient(server.Urls.First());
        var hub = client.Get<IMultiplayerHub>();
        var closes = client.Heard<ConnectionClosedCmd>();
        var received = new List<BaseEvent?>();
        hub.OnRealtimeEvent += response => received.Add(response.Data);

        client.Loop.Run(hub.Initialize);
        client.Publish(new OnLoginSuccessMsg());
        await client.Until(() => received.Count > 0);

        Assert.IsType<LobbyPlayerLeftEvent>(Assert.Single(received));
        // One logged exception for each damaged message, four in all; ignoring one silently would
        // fail here.
        Assert.Equal(damaged.Length, client.Log.Errors.Count(entry => entry.Exception is not null));
        Assert.Equal((true, 0), (hub.IsReady(), closes.Count));
    }

    private static async Task<WebApplication> StartServerThatSends(byte[][] events)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        // Registered as a singleton so that the hub gets the messages through its constructor.
        builder.Services.AddSingleton(events).AddRoutingCore().AddSignalR();
        var server = builder.Build();
        server.UseRouting();
        server.MapHub<GreetingHub>(HubContracts.HubPath);
        await server.StartAsync();
        return server;
    }

    private sealed class GreetingHub(byte[][] events) : Hub
    {
        public override async Task OnConnectedAsync()
        {
            // Each send is awaited before the next, which keeps the sound message last.
            foreach (var bytes in events)
                await Clients.Caller.SendAsync(HubContracts.Events.Event, bytes);
        }
    }
}
