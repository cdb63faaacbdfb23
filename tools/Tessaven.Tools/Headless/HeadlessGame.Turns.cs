using Foundation.Domain.GameConfig;
using Tessaven.Platform.Dice;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Resources;
using TessavenGameplay.SharedModule.Enums;

namespace Tessaven.Tools.Headless;

// Short cuts to the middle of the player's turn.
public sealed partial class HeadlessGame
{
    /// <summary>A local match against one computer player, before the player's first throw.</summary>
    public static async Task<HeadlessGame> StartFirstTurn(GameSetup? seed = null)
    {
        var game = await StartLocalMatch(seed);
        await game.FinishSetup();
        return game;
    }

    /// <summary>The player's move is open: its dice are at rest, and nothing holds up its end.</summary>
    public bool IsMoveOpen =>
        Match.IsPlayerMoveRound && Host.IsShown("DiceLog") && !Host.Shown<PhysicsDie>().Any() && Host.CanClick("EndTurn");

    /// <summary>Arranges the match as it is after the player's throw, when every action is open.</summary>
    public async Task ArrangeMove(Action<TessavenStateModel, GamePlayerModel> change)
    {
        await Arrange((state, me) =>
        {
            state.ThrownDices =
                [new DiceThrowModel { PlayerId = me.PlayerId, Value1 = 2, Value2 = 3, EventDice = DiceEventType.Science }];
            change(state, me);
        });
        await Until(() => Host.IsShown("DiceLog"));
    }

    /// <summary>One card for each authored name in a text such as "Wood Wood Ore".</summary>
    public List<ResourceWithAmountModel> Cards(string names) =>
        [.. Words(names).CountBy(name => name).Select(kind => new ResourceWithAmountModel(Resource(kind.Key), kind.Value))];

    /// <summary>Puts a raid on a hex at the victim's first building.</summary>
    public static void LayRaid(GamePlayerModel raider, GamePlayerModel victim) => raider.Raid = new()
    {
        SenderId = raider.PlayerId,
        ReceiverId = victim.PlayerId,
        HexId = victim.Buildings[0].NodeCoordinate.HexIds[0],
    };

    public PortModel NewPort(GamePlayerModel owner, string resource)
    {
        var port = Get<MetaDataScriptable>().PortConfigsScriptable.Ports.First(port => port.ResourceId == Resource(resource));
        return new PortModel { Id = Guid.NewGuid(), ConfigId = port.Id, OwnerId = owner.PlayerId, ResourceId = port.ResourceId };
    }

    /// <summary>Clicks a control of this group for each name in a text such as "Wood Wood Ore".</summary>
    public async Task ClickEach(string group, string names)
    {
        foreach (var name in Words(names))
            await Click($"{group}/{name}");
    }

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
