namespace Foundation.Common.AssetService;

// A share link of the file-sharing service leads to a page, and not to the file itself.
public sealed partial class AssetService
{
    public const string GoogleDriveDomain = "https://drive.google.com";

    /// <summary>Any other address as it is; the empty text for a share link that names no file.</summary>
    public static string ToDownloadAddress(string address) =>
        address.StartsWith(GoogleDriveDomain, StringComparison.Ordinal) ? GetGoogleDriveDownloadAddress(address) : address;

    private static string GetGoogleDriveDownloadAddress(string address)
    {
        if ((Between(address, "id=", '&') ?? Between(address, "file/d/", '/', '?')) is not { } fileId)
            return "";

        var resourceKey = Between(address, "resourcekey=", '&') is { } key ? $"&resourcekey={key}" : "";
        return $"{GoogleDriveDomain}/uc?id={fileId}&export=download{resourceKey}&confirm=t";
    }

    private static string? Between(string address, string start, params char[] ends) =>
        address.Split(start, 2) is [_, var rest] ? rest.Split(ends)[0] : null;
}
