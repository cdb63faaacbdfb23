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
    MainMenu = Chat | MyGame | MyTurn | OnlineGame,
}

public sealed record InfoCounterRequiredMsg(InfoCounterType Types) : BaseCommand;

public sealed record InfoCounterMsg(InfoCounterType Type, int Counter) : BaseCommand;
