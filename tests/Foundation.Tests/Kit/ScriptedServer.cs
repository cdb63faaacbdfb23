/*
 * Runs a bare Kestrel server on the loopback address and passes each request to a delegate that
 * the test supplies. A request is read to its end and queued before the delegate runs, so Requests
 * also holds those that get no answer. The constructor only builds the app; StartAsync is what
 * makes it listen.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Foundation.Tests.Kit;

/// <summary>
/// A server on a real socket that answers whatever a test tells it to, for the faults that a sound one never shows.
/// </summary>
internal sealed class ScriptedServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly ConcurrentQueue<Request> _requests = new();

    private ScriptedServer(Func<HttpContext, Task> answer)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        _app = builder.Build();
        _app.Run(async context =>
        {
            var body = await new StreamReader(context.Request.Body).ReadToEndAsync();
            _requests.Enqueue(
                new Request($"{context.Request.Method} {context.Request.Path}", context.Request.Headers.Authorization, body));
            await answer(context);
        });
    }

    /// <summary>
    /// The app asks for port 0, so the system picks a free one, and the real port is known only
    /// after the start.
    /// </summary>
    public string Url => _app.Urls.First();
    public IReadOnlyList<Request> Requests => [.. _requests];

    public static async Task<ScriptedServer> StartAsync(Func<HttpContext, Task> answer)
    {
        var server = new ScriptedServer(answer);
        await server._app.StartAsync();
        return server;
    }

    public static Task<ScriptedServer> AnsweringAsync(int status, string body) =>
        StartAsync(context => Answer(context, status, body));

    public static Task Answer(HttpContext context, int status, string body)
    {
        context.Response.StatusCode = status;
        return context.Response.WriteAsync(body);
    }

    /// <summary>
    /// Holds the request until it is aborted, which cancels the delay.
    /// </summary>
    public static Task NeverAnswer(HttpContext context) => Task.Delay(Timeout.Infinite, context.RequestAborted);

    public async ValueTask DisposeAsync()
    {
        // A token that is already cancelled skips the graceful wait for open requests, such as
        // those NeverAnswer holds.
        await _app.StopAsync(new CancellationToken(canceled: true));
        await _app.DisposeAsync();
    }

    public sealed record Request(string Line, string? Authorization, string Body);
}
