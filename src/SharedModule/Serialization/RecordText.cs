/*
 * Builds a record's text by reflection, in the form Name { A = 1, B = 2 }, and masks the values of
 * members whose names mark them as credentials.
 */
using System.Reflection;

namespace SharedModule.Serialization;

/// <summary>A record's usual text form, safe to log.</summary>
internal static class RecordText
{
    private const string Mask = "***";
    private static readonly string[] CredentialSuffixes = ["Token", "AuthorizationCode", "Passcode", "Payload"];

    public static string WithoutCredentials(object record)
    {
        var members = BaseMembersFirst(record.GetType())
            .Select(member => $"{member.Name} = {(IsCredential(member) ? Mask : member.GetValue(record))}");
        return $"{record.GetType().Name} {{ {string.Join(", ", members)} }}";
    }

    /// <summary>
    /// Case matters and only the ending counts: AccessToken is masked, TokenCount and accesstoken
    /// are not.
    /// </summary>
    private static bool IsCredential(PropertyInfo member) =>
        CredentialSuffixes.Any(suffix => member.Name.EndsWith(suffix, StringComparison.Ordinal));

    /// <summary>
    /// Recurses up to the null above object and adds properties on the way back, so inherited
    /// members come first.
    /// </summary>
    private static IEnumerable<PropertyInfo> BaseMembersFirst(Type? type) => type is null
        ? []
        : BaseMembersFirst(type.BaseType)
            .Concat(type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly));
}
