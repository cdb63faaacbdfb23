/*
 * Declares the conversions, whose partial bodies Mapperly generates at build time by matching
 * member names. Corners and road coordinates coming in are written by hand, because they must cope
 * with missing parts. Generated methods use the other conversions here for nested members, so a
 * change to one of them also reaches the larger models that contain its type. With
 * RequiredMappingStrategy.None a member without a counterpart raises no diagnostic, so after
 * renaming a member on one side, check that it is still carried over.
 */
using Riok.Mapperly.Abstractions;

namespace TessavenGameplay.Mapping;

/// <summary>Converts between the engine's models and the wire's records, member by member. No collection is shared.</summary>
[Mapper(UseDeepCloning = true, RequiredMappingStrategy = RequiredMappingStrategy.None, PreferParameterlessConstructors = true)]
public static partial class TessavenMappingProfile
{
    /// <summary>
    /// The ToDto and ToModel overloads are told apart by the type they are called on, so a new pair
    /// needs only its own two types.
    /// </summary>
    public static partial ResourceWithAmountConfigDto ToDto(this ResourceWithAmountModel model);
    public static partial ResourceWithAmountModel ToModel(this ResourceWithAmountConfigDto dto);
    public static partial List<ResourceWithAmountConfigDto> ToDtos(this IEnumerable<ResourceWithAmountModel> models);
    public static partial List<ResourceWithAmountModel> ToModels(this IEnumerable<ResourceWithAmountConfigDto> dtos);

    public static partial MapDto ToDto(this MapModel model);
    public static partial MapModel ToModel(this MapDto dto);
    /// <summary>
    /// A MapModel has two wire forms, MapDto and GameMapDetailsDto. An overload can't differ by
    /// return type alone, hence the separate name.
    /// </summary>
    public static partial GameMapDetailsDto ToDetailsDto(this MapModel model);
    public static partial MapModel ToModel(this GameMapDetailsDto dto);

    public static partial HexDto ToDto(this HexModel model);
    public static partial HexModel ToModel(this HexDto dto);
    /// <summary>
    /// Named apart from ToDto for the same reason: a HexModel converts to both HexDto and
    /// HexConfigDto.
    /// </summary>
    public static partial HexConfigDto ToConfigDto(this HexModel model);
    public static partial HexModel ToModel(this HexConfigDto dto);
    public static partial List<HexConfigDto> ToConfigDtos(this IEnumerable<HexModel> models);
    public static partial List<HexModel> ToModels(this IEnumerable<HexConfigDto> dtos);

    public static partial BuildingDto ToDto(this BuildingModel model);
    public static partial BuildingModel ToModel(this BuildingDto dto);
    public static partial List<BuildingDto> ToDtos(this IEnumerable<BuildingModel> models);
    public static partial List<BuildingModel> ToModels(this IEnumerable<BuildingDto> dtos);

    public static partial RoadDto ToDto(this RoadModel model);
    public static partial RoadModel ToModel(this RoadDto dto);

    public static partial RoadCoordinateDto ToDto(this RoadCoordinateModel model);
    public static partial List<RoadCoordinateDto> ToDtos(this IEnumerable<RoadCoordinateModel> models);

    /// <summary>
    /// Copies the hexes into a new dictionary, so changes to the record can't reach the immutable
    /// corner. AttachedNodes isn't carried over, so a corner that has gone out and come back has
    /// none, yet it still equals the first one because equality looks at the hexes only.
    /// </summary>
    public static NodeCoordinateDto ToDto(this NodeCoordinateModel model) => new() { AttachedHexes = new(model.AttachedHexes) };
    public static partial List<NodeCoordinateDto> ToDtos(this IEnumerable<NodeCoordinateModel> models);

    // Places come from other people's clients. One with parts missing becomes a place that no board has.
    public static RoadCoordinateModel ToModel(this RoadCoordinateDto? dto) => new(ToModel(dto?.Node1), ToModel(dto?.Node2));
    /// <summary>
    /// A null record, or one without hexes, gives a corner with no entries. Such corners equal one
    /// another, so a road with both ends missing starts and ends at the same empty corner.
    /// </summary>
    public static NodeCoordinateModel ToModel(this NodeCoordinateDto? dto) => new(dto?.AttachedHexes ?? []);
    /// <summary>
    /// A null element becomes an empty place and isn't dropped, so the result has as many items as
    /// the input and in the same order.
    /// </summary>
    public static List<RoadCoordinateModel> ToModels(this IEnumerable<RoadCoordinateDto?> dtos) => [.. dtos.Select(ToModel)];
    public static List<NodeCoordinateModel> ToModels(this IEnumerable<NodeCoordinateDto?> dtos) => [.. dtos.Select(ToModel)];

    public static partial PlayerGameDto ToDto(this GamePlayerModel model);
    public static partial GamePlayerModel ToModel(this PlayerGameDto dto);

    public static partial ResourceTradingDto ToDto(this ResourceTradingModel model);
    public static partial ResourceTradingModel ToModel(this ResourceTradingDto dto);

    public static partial DiceThrowDto ToDto(this DiceThrowModel model);
    /// <summary>
    /// Sum has no setter and is worked out again from Value1 and Value2, so a total in the record
    /// can't disagree with the dice.
    /// </summary>
    public static partial DiceThrowModel ToModel(this DiceThrowDto dto);

    public static partial ResourcesWithAmountDto ToDto(this ResourcesWithAmountModel model);
    public static partial ResourcesWithAmountModel ToModel(this ResourcesWithAmountDto dto);

    public static partial RaidDto ToDto(this RaidModel model);
    public static partial RaidModel ToModel(this RaidDto dto);

    public static partial PlayerCultureDto ToDto(this PlayerCultureModel model);
    public static partial PlayerCultureModel ToModel(this PlayerCultureDto dto);

    public static partial DevCardDto ToDto(this DevCardModel model);
    public static partial DevCardModel ToModel(this DevCardDto dto);

    public static partial PortDto ToDto(this PortModel model);
    public static partial PortModel ToModel(this PortDto dto);

    public static partial MetropolisDto ToDto(this MetropolisModel model);
    public static partial MetropolisModel ToModel(this MetropolisDto dto);

    public static partial AutoTradeOptionDto ToDto(this AutoTradeOption model);
    public static partial AutoTradeOption ToModel(this AutoTradeOptionDto dto);
    public static partial List<AutoTradeOptionDto> ToDtos(this IEnumerable<AutoTradeOption> models);
    public static partial List<AutoTradeOption> ToModels(this IEnumerable<AutoTradeOptionDto> dtos);

    /// <summary>
    /// Source and target are the same type. Deep cloning makes this a new object; without it
    /// Mapperly would hand back the one it was given.
    /// </summary>
    public static partial GameOptionsDto Copy(this GameOptionsDto dto);
    public static partial ResourceWithAmountConfigDto Copy(this ResourceWithAmountConfigDto dto);

    /// <summary>
    /// Picks among the conversions declared in this class at run time. A pair of types that has
    /// none compiles here but throws an ArgumentException when called, so declare the conversion
    /// before asking for it.
    /// </summary>
    internal static partial TTarget Map<TTarget>(object source);

    /// <summary>Any conversion of this profile, chosen by the source's class and the target asked for.</summary>
    public static partial object Map(object source, Type targetType);
}
