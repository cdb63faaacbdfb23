using System.Text;
using Tessaven.LocalServer.Storage;

namespace Tessaven.LocalServer.Accounts;

/// <summary>Delivers e-mail as files whose names sort in the order of sending.</summary>
internal sealed class Outbox(LocalServerOptions options)
{
    public void Send(string address, string subject, string text)
    {
        PrivateFiles.CreateDirectory(options.OutboxDirectory);
        var now = options.Clock.GetUtcNow();
        var number = Directory.GetFiles(options.OutboxDirectory).Length + 1;
        var message = $"""
            From: Tessaven <server@localhost>
            To: {address}
            Date: {now:R}
            Subject: {subject}
            Content-Type: text/plain; charset=utf-8

            {text}

            """;
        var name = FormattableString.Invariant($"{now:yyyyMMdd-HHmmss}-{number:D5}.eml");
        PrivateFiles.Create(
            Path.Combine(options.OutboxDirectory, name), Encoding.UTF8.GetBytes(message.ReplaceLineEndings("\r\n")));
    }
}
