/*
 * Defines commands that carry a counter's value or a set of counter kinds, which are flags so that
 * one command can name several.
 */
using Essentials.Tools.Commands;

namespace Foundation.Application.Messages;

[Flags]
public enum InfoCounterType
{
    None = 0,
    Chat = 2,
    MyGame = 4,
    MyTurn = 8,
    OnlineGame = 16,
    /// <summary>
    /// All four kinds together: 2 + 4 + 8 + 16 = 30.
    /// </summary>
    MainMenu = Chat | MyGame | MyTurn | OnlineGame,
}

public sealed class InfoCounterRequiredMsg(InfoCounterType types) : BaseCommand
{
    public InfoCounterType Types { get; } = types;
}

public sealed class InfoCounterMsg(InfoCounterType type, int counter) : BaseCommand
{
    public InfoCounterType Type { get; } = type;
    public int Counter { get; } = counter;
}
