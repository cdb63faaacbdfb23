/*
 * Describes a change to one resource, with its amount and two separate signed differences.
 */
using SharedModule.Enums;

namespace SharedModule.DTOs;

public sealed class ChangeResourceAmountDto
{
    public Guid ResourceConfigId { get; set; }
    public long ResourceAmount { get; set; }
    public MetaResourceType ResourceType { get; set; }
    public long FactDiffAmount { get; set; }
    public long DiffAmount { get; set; }
}
