namespace Tessaven.LocalServer.Realtime;

/// <summary>Ends a hub operation that has changed nothing. Its sender is told why.</summary>
internal sealed class OperationRefusedException(OperationErrorType error, string message) : Exception(message)
{
    public OperationErrorType Error => error;

    public static void Require(bool condition, OperationErrorType error, string message)
    {
        if (!condition)
            throw new OperationRefusedException(error, message);
    }
}
