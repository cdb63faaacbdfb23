/*
 * Adds assertions that compare the client's copy of a match with the engine's state.
 */
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Session;

internal static class CopyCheck
{
    public static async Task AssertCopyIsTrue(this HeadlessGame game)
    {
        // Fails with the first difference only.
        if (await game.CopyDifferences() is [var difference, ..])
            Assert.Fail(difference);
    }

    public static async Task AssertMoversHoldingsAreTrue(this HeadlessGame game)
    {
        var mover = game.Match.CurrentPlayer!;
        // The mover must be another player, whose holdings are compared here.
        Assert.NotEqual(game.Match.MyPlayerId, mover.PlayerId);
        Assert.Equal(MatchCopy.Holdings((await game.EngineState()).GetPlayerById(mover.PlayerId)), MatchCopy.Holdings(mover));
    }
}
