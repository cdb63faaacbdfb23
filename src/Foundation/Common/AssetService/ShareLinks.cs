namespace Foundation.Common.AssetService;

/// <summary>A share link of the file-sharing service leads to a page; this finds the address of the file itself.</summary>
public static class ShareLinks
{
    public const string GoogleDriveDomain = "https://drive.google.com";

    /// <summary>Any other address as it is; the empty text for a share link that names no file.</summary>
    public static string ToDownloadAddress(string address)
    {
        if (!address.StartsWith(GoogleDriveDomain, StringComparison.Ordinal))
            return address;
        if ((Between(address, "id=", '&') ?? Between(address, "file/d/", '/', '?')) is not { } fileId)
            return "";

        var resourceKey = Between(address, "resourcekey=", '&') is { } key ? $"&resourcekey={key}" : "";
        return $"{GoogleDriveDomain}/uc?id={fileId}&export=download{resourceKey}&confirm=t";
    }

    private static string? Between(string address, string start, params char[] ends) =>
        address.Split(start, 2) is [_, var rest] ? rest.Split(ends)[0] : null;
}
