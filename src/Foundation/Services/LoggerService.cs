/*
 * Receives LogMessageCmd from the command bus and writes it as an entry to PlatformLog.Sink.
 * Initialize registers the receiver, so nothing is written by this service before that call.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Tessaven.Platform.Diagnostics;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Services;

/// <summary>Writes the log messages of the rules engine to the platform's log.</summary>
public interface ILoggerService
{
    void Initialize();
}

public sealed class LoggerService(ICommandsProvider commands) : ILoggerService, ICommandReceiver<LogMessageCmd>
{
    public void Initialize() => commands.AddReceiver(this);

    public bool IsActiveToReceive() => true;

    public void OnCommandReceived(LogMessageCmd command)
    {
        // Any type other than Message and Warning is written as an error, so an unfamiliar kind
        // stands out.
        var severity = command.MessageType switch
        {
            LogMessageType.Message => LogSeverity.Message,
            LogMessageType.Warning => LogSeverity.Warning,
            _ => LogSeverity.Error,
        };
        PlatformLog.Sink.Write(new LogEntry(severity, command.Message));
    }
}
