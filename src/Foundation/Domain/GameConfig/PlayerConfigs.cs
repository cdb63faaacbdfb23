namespace Foundation.Domain.GameConfig;

/// <summary>A player colour, written in HTML notation.</summary>
public sealed record PlayerColorConfig(Guid Id, string Color);

public sealed record PlayerConfigScriptable(IReadOnlyList<PlayerColorConfig> Colors);
