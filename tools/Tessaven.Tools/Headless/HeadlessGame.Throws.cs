using Foundation.Domain.Application.Commands;
using Foundation.Server.SharedMeta.SharedMetaModule.Enums;
using Newtonsoft.Json;
using TessavenGameplay.Cheat.Models;
using TessavenGameplay.SharedModule.Enums;

namespace Tessaven.Tools.Headless;

// Loaded dice, free cards and a fixed result, through the cheats of the rules.
public sealed partial class HeadlessGame
{
    /// <summary>Throws these faces for the current player. The dice are still rolling when it returns.</summary>
    public Task Throw(int white, int red, DiceEventType face = DiceEventType.Science)
    {
        // The cheat leaves out the announcement that comes before a real throw.
        Publish(new PrepareDiceThrowCmd());
        return Cheat(CheatType.DeterminedRoll, new DeterminedRollCheat(white, red, (int)face));
    }

    /// <summary>Gives the current player cards of a resource, by its authored name.</summary>
    public Task Deal(string resource, int amount) =>
        Cheat(CheatType.ModifyResource, new ModifyResourceCheat(Resource(resource), amount));

    /// <summary>Ends the match, won by the current player or by another.</summary>
    public async Task EndMatch(bool isWon)
    {
        await Cheat(CheatType.ChangeGameOutcome, new ChangeGameOutcomeCheat(isWon ? 1 : 0));
        await Settle();
    }

    private Task Cheat(CheatType type, object cheat) =>
        Act(controller => controller.PublishCheat(type, JsonConvert.SerializeObject(cheat)));
}
