/*
 * Collects the outcome of a run in the checked window and turns it into text and an exit code. The
 * play records its finish or failure and then the frame counts before it quits the loop; the
 * game's status comes last, so both results are read only after that.
 */
using System.Text;
using Tessaven.Platform.Sdl.Checks;

namespace Tessaven.Tools.RealWindow;

/// <summary>How a run in the checked window went, and the exit code that says so.</summary>
internal sealed class CheckReport
{
    /// <summary>
    /// Stays false when the game ends before the play does, which is enough for exit code 2.
    /// </summary>
    public bool HasFinished { get; set; }

    public string? Failure { get; set; }

    public int GameStatus { get; set; }

    public int CheckedFrames { get; set; }

    public int DifferingFrames { get; set; }

    public IReadOnlyDictionary<string, int> AskersOfDifferences { get; set; } = new Dictionary<string, int>();

    /// <summary>0 when all went well, 1 when only frames differed, 2 when the run itself failed.</summary>
    public int ExitCode =>
        !HasFinished || Failure is not null || GameStatus != 0 || CheckedFrames == 0 ? 2
        : DifferingFrames > 0 ? 1
        : 0;

    /// <summary>
    /// Copies the dictionary, so the report does not change if the check counts on.
    /// </summary>
    public void Take(DamageCheck check) =>
        (CheckedFrames, DifferingFrames, AskersOfDifferences) =
        (check.CheckedFrames, check.DifferingFrames, new Dictionary<string, int>(check.AskersOfDifferences));

    public override string ToString()
    {
        var text = new StringBuilder();
        // Names one cause at most, a failure before a status; an unfinished run with neither shows
        // only the counts.
        if (Failure is not null)
            text.AppendLine(Failure);
        else if (GameStatus != 0)
            text.AppendLine($"The game ended with status {GameStatus}.");
        else if (CheckedFrames == 0 && HasFinished)
            text.AppendLine("No frame drawn in parts was checked.");
        text.Append($"{DifferingFrames} of {CheckedFrames} frames drawn in parts differed from the whole.");
        foreach (var (kind, frames) in AskersOfDifferences.OrderByDescending(asker => asker.Value))
            text.Append($"\n{frames,8}  {kind}");
        return text.ToString();
    }
}
