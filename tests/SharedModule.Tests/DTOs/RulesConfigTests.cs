/*
 * Checks how the rules' lookups treat duplicates and missing keys.
 */
using SharedModule.DTOs.Tessaven;
using TessavenGameplay.SharedModule.Dto;

namespace SharedModule.Tests.DTOs;

public sealed class RulesConfigTests
{
    [Fact]
    public void The_first_of_two_equal_entries_wins()
    {
        var config =
            new BuildingPlacingsConfigDto { Buildings = [new(), new() { BuildingType = 1 }, new() { BuildingType = 1 }] };

        // The entry at index 0 has another type and is passed over. Same compares references,
        // since both matches hold equal values.
        Assert.Same(config.Buildings[1], config.GetBuildingByType(1));
    }

    [Fact]
    public void A_miss_names_the_missing_key()
    {
        Fails<ArgumentException>(
            "Building config not found with type: 7", () => new BuildingPlacingsConfigDto().GetBuildingByType(7));
        Fails<ArgumentOutOfRangeException>(
            $"Port config not found with id: {Guid.Empty}", () => new PortsConfigDto { Ports = [] }.GetPortById(Guid.Empty));
    }

    /// <summary>
    /// The whole message is compared. .NET appends a parameter name to it when one is given, so the
    /// lookups must throw without one.
    /// </summary>
    private static void Fails<T>(string message, Func<object> lookUp) where T : Exception =>
        Assert.Equal(message, Assert.Throws<T>(lookUp).Message);
}
