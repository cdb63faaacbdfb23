/*
 * Holds the port entries in authored order and looks one up by id with a linear scan, where the
 * first match wins and an unknown id yields null.
 */
using Tessaven.Platform.Drawing;

namespace Foundation.Domain.GameConfig;

public sealed record PortConfig
{
    public required string Name { get; init; }
    public required Guid Id { get; init; }
    public required Sprite Image { get; init; }
    public required Guid ResourceId { get; init; }
}

public sealed record PortConfigsScriptable(IReadOnlyList<PortConfig> Ports)
{
    public IReadOnlyList<PortConfig> GetConfigs() => Ports;

    public PortConfig? GetConfigById(Guid id) => Ports.FirstOrDefault(port => port.Id == id);
}
