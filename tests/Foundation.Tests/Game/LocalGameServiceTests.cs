/*
 * Checks how LocalGameService gates calls to its engine while a bot holds the round. A
 * DispatchProxy stands in for the engine and records each call, so the test reads what got through
 * from the recorder's list.
 */
using System.Reflection;
using Foundation.Game;
using Foundation.Server.SharedMeta.SharedMetaModule.Enums;
using SharedMetaModule.Enums;
using SharedModule.Multiplayer.Events;
using TessavenGameplay.Logics;

namespace Foundation.Tests.Game;

public sealed class LocalGameServiceTests
{
    [Fact]
    public async Task During_a_computer_players_turn_only_cheats_get_through_and_it_is_the_user_who_leaves()
    {
        var (user, computer) = (Guid.NewGuid(), Guid.NewGuid());
        var engine = DispatchProxy.Create<ITessavenLogicManager, Recorder>();
        var service = new LocalGameService(engine);
        await service.JoinPlayerAsync(new() { PlayerId = user });
        await service.JoinPlayerAsync(new() { PlayerId = computer, IsBot = true });
        await service.SendEventToRoomAsync(
            Guid.Empty, new PlayerRoundEvent(new() { PlayerId = computer, IsBot = true }, RoundType.Move), default);

        await service.ThrowDice();
        await service.PublishCheat(CheatType.ModifyResource, "{}");
        await service.LeavePlayerAsync();

        // The setup accounts for the first two recorded calls. A throw that got through would show
        // up as an extra entry here.
        Assert.Equal(["PublishCheat ModifyResource", $"LeavePlayerAsync {user}"], ((Recorder)engine).Calls.Skip(2));
    }

    public class Recorder : DispatchProxy
    {
        public List<string> Calls { get; } = [];

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            // Only the first argument is kept, which is enough to tell the user's id from the
            // computer's.
            Calls.Add($"{targetMethod?.Name} {args?.FirstOrDefault()}");
            return Task.CompletedTask;
        }
    }
}
