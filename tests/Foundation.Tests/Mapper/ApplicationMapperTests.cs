/*
 * Takes the mapper from a container filled by MapperInstaller, as a consumer would, and checks the
 * values that come through three conversions, as well as a pair of types that has no mapping.
 */
using Foundation.Common.DI;
using Foundation.Domain.GameConfig;
using Foundation.Domain.User;
using Foundation.LocalStorage.Save.GameData;
using Foundation.Mapper;
using Microsoft.Extensions.DependencyInjection;
using SharedModule.DTOs.Tessaven;
using TessavenGameplay.Mapping;
using TessavenGameplay.Models;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Tests.Mapper;

public sealed class ApplicationMapperTests
{
    private readonly IMapper _mapper =
        new ServiceCollection().Install(new MapperInstaller()).BuildServiceProvider().GetRequiredService<IMapper>();

    [Fact]
    public void The_one_mapper_converts_through_each_of_its_profiles_again_and_again()
    {
        // The second round repeats the conversions on the same mapper, so anything it keeps from
        // the first round must not spoil a later call.
        for (var time = 0; time < 2; time++)
        {
            Assert.Equal("Ann", _mapper.Map<StoredPlayerData>(new PlayerModel { Name = "Ann" }).Name);
            var science = Guid.NewGuid();
            Assert.Equal(science, _mapper.Map<CultureConfigDto>(new CultureConfigScriptable(science, default, default, [])).ScienceUpgradeResource);
            var dice = _mapper.Map<DiceThrowDto>(new DiceThrowModel { Value1 = 2, Value2 = 5, EventDice = DiceEventType.Politics });
            Assert.Equal((2, 5, DiceEventType.Politics), (dice.Value1, dice.Value2, dice.EventDice));
        }
    }

    /// <summary>
    /// The mapper knows PlayerModel as a source and DiceThrowDto as a target, but not the two
    /// together, and must throw instead of returning an empty object.
    /// </summary>
    [Fact]
    public void A_conversion_that_no_profile_knows_fails() =>
        Assert.Throws<ArgumentException>(() => _mapper.Map<DiceThrowDto>(new PlayerModel()));
}
