namespace TessavenGameplay.Content;

/// <summary>A content or map file that cannot be used, with the place of the mistake.</summary>
public sealed class ContentException(string file, string member, string problem, Exception? cause = null)
    : Exception(member.Length == 0 ? $"{file}: {problem}" : $"{file}, {member}: {problem}", cause)
{
    public string File { get; } = file;

    /// <summary>The JSON path of the member; empty when the file as a whole is at fault.</summary>
    public string Member { get; } = member;
}
