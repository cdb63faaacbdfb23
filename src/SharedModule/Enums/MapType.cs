/*
 * Tells preset maps from custom ones, with zero for a value not yet set.
 */
namespace SharedModule.Enums;

public enum MapType
{
    Undefined = 0,
    Preset = 1,
    Custom = 2,
}
