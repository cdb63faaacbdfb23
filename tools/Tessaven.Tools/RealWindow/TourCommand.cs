using System.CommandLine;

namespace Tessaven.Tools.RealWindow;

/// <summary>
/// Starts the real game with its check of the damage it draws, tours it through the real window and reports how many
/// frames differed from the whole.
/// </summary>
internal static class TourCommand
{
    public static Command Create()
    {
        var gameOptions = new Argument<string[]>("game-options")
        {
            Description = "Options for the game after --, such as -- --size 1024x640. It runs in the Development environment, "
                + "in a fresh data folder, with --check-parts.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var command = new Command(
            "tour",
            "Open and close every dialog and popup of the menu, a lobby and a match in the real window, with the check of "
            + "frames drawn in parts. Exits with 0 when all went well, 1 when frames differed and 2 when the tour failed.")
        {
            gameOptions,
        };
        command.SetAction(result =>
        {
            var tour = (Tour?)null;
            return CheckedWindow.Run(
                result.GetValue(gameOptions) ?? [], hand => (tour = new Tour(hand)).Play(), () => tour?.Step ?? "the start");
        });
        return command;
    }
}
