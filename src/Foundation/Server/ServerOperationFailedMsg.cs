/*
 * Carries a failed REST operation's error over the command bus.
 */
using Essentials.Tools.Commands;
using Foundation.Server.Common;

namespace Foundation.Server;

public sealed class ServerOperationFailedMsg(ServiceOperationError error) : BaseCommand
{
    public ServiceOperationError Error { get; } = error;
}
