using SharedModule.Enums;

namespace SharedModule.Commands;

/// <summary>The base of the records that REST calls answer with.</summary>
public class BaseResponse;

public class ResponseWrapper;

/// <summary>The body of a successful call.</summary>
public sealed class ResponseWrapper<TResponse> : ResponseWrapper
{
    public TResponse Response { get; set; }
}

/// <summary>The body of a rejected call.</summary>
public sealed class ErrorDescription
{
    public MetaErrorsType MetaErrorType { get; set; }
    public string MetaErrorName => MetaErrorType.ToString();
    public string ErrorMessage { get; set; }
}
