/*
 * Kinds of round; there is no undefined member, so an unset value reads as VillagePlacing.
 */
namespace SharedMetaModule.Enums;

public enum RoundType
{
    VillagePlacing = 0,
    CityPlacing = 1,
    RoadPlacing = 2,
    Move = 3,
}
