/*
 * Lists the ports that the rules know, each tied to a resource, and finds one by id.
 */
using MessagePack;

namespace TessavenGameplay.SharedModule.Dto;

[MessagePackObject]
public sealed class PortsConfigDto
{
    [Key(0)] public List<PortConfigDto> Ports { get; set; }

    /// <summary>
    /// Null entries never match, and a null list throws just like an unknown id.
    /// </summary>
    public PortConfigDto GetPortById(Guid id) =>
        Ports?.Find(port => port?.Id == id)
        ?? throw new ArgumentOutOfRangeException(null, $"Port config not found with id: {id}");
}

[MessagePackObject]
public sealed class PortConfigDto
{
    [Key(0)] public Guid Id { get; set; }
    [Key(1)] public Guid ResourceId { get; set; }
}
