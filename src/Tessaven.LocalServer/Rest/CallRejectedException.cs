using Microsoft.AspNetCore.Http;

namespace Tessaven.LocalServer.Rest;

/// <summary>Ends a REST call with an error body and this status.</summary>
internal sealed class CallRejectedException(MetaErrorsType error, string message, int status = StatusCodes.Status400BadRequest)
    : Exception(message)
{
    public MetaErrorsType Error => error;
    public int Status => status;

    public static void Require(bool condition, MetaErrorsType error, string message)
    {
        if (!condition)
            throw new CallRejectedException(error, message);
    }
}
