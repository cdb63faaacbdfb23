namespace TessavenGameplay.Bot.Core;

/// <summary>What a computer player is called at a table, wherever the match is played.</summary>
public static class ComputerPlayerNames
{
    private static readonly string[] Names = ["Alda", "Brann", "Corin", "Dagny", "Eskil", "Fenna", "Gorm", "Hedda", "Ivar"];

    /// <summary>The first name that nobody at the table has yet; past the last one, names repeat.</summary>
    public static string FirstFree(IEnumerable<string> taken) => Names.Except(taken).FirstOrDefault(Names[0]);
}
