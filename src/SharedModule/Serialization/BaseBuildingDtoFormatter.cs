/*
 * Lets a BaseBuildingDto be either class in MessagePack, with tag 0 for BuildingDto and 1 for
 * RoadDto.
 */
using SharedModule.DTOs.Tessaven;
using SharedModule.Serialization;

namespace MessagePack.Formatters.SharedModule.DTOs.Tessaven;

public sealed class BaseBuildingDtoFormatter() : UnionFormatter<BaseBuildingDto>(
    Member<BuildingDto>(0),
    Member<RoadDto>(1));
