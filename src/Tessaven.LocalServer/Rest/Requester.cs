using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Http;

namespace Tessaven.LocalServer.Rest;

internal static class Requester
{
    private const int SubnetBytes = 8;

    /// <summary>Where a call comes from. A machine on IPv6 is given a whole /64, so that counts as one address.</summary>
    public static string Of(HttpContext context) => Of(context.Connection.RemoteIpAddress);

    public static string Of(IPAddress? address)
    {
        if (address is null)
            return "";
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4().ToString();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, SubnetBytes, bytes.Length - SubnetBytes);
        return $"{new IPAddress(bytes)}/64";
    }
}
