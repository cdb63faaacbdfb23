using Newtonsoft.Json.Linq;

namespace Foundation.Server.Core.Core;

/// <summary>The envelope of every response body.</summary>
public sealed class BaseResponse
{
    public JToken? Response { get; set; }
}
