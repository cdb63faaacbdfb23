namespace Foundation.Logger.Core;

public enum LogGroupType
{
    None,
    Common,
    LocalStorage,
    Logic,
    Mediator,
    Repository,
    Save,
    Tweaks,
    StateMachine,
    Server,
    GameController,
    Addressable,
    Authorization,
    MultiplayerHub,
}

/// <summary>The name of a log group: that of a <see cref="LogGroupType"/>, or any text. The default is the empty group.</summary>
public readonly record struct LogGroup(string? Name)
{
    public static implicit operator LogGroup(LogGroupType type) => new(type.ToString());

    public static implicit operator LogGroup(string name) => new(name);
}
