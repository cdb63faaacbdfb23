/*
 * Messages with the results of fetching and saving maps. A fetch has a success command with the
 * data and a failure command without any, so a receiver of the failure learns nothing about its
 * cause.
 */
using Essentials.Tools.Commands;
using SharedModule.DTOs.Tessaven.Maps;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Domain.Application.Commands;

public sealed class OnGetPresetMapsSuccessCmd(List<GameMapListItemDto> maps) : BaseCommand
{
    public List<GameMapListItemDto> Maps { get; } = maps;
}

public sealed class OnGetPresetMapsFailedCmd : BaseCommand;

/// <summary>
/// The maps come as an IEnumerable, not a List as in the neighbouring commands: a lazy sequence
/// would run again at each enumeration, so copy it before reading it twice.
/// </summary>
public sealed class OnGetPlayerMapsSuccessCmd(IEnumerable<GameMapListItemDto> maps) : BaseCommand
{
    public IEnumerable<GameMapListItemDto> Maps { get; } = maps;
}

public sealed class OnGetPlayerMapsFailedCmd : BaseCommand;

public sealed class OnGetAnotherPlayerMapsSuccessCmd(List<GameMapListItemDto> responseMaps) : BaseCommand
{
    public List<GameMapListItemDto> ResponseMaps { get; } = responseMaps;
}

public sealed class OnGetAnotherPlayerMapsFailedCmd : BaseCommand;

/// <summary>
/// MapGettingType goes along with the details so that a receiver can tell the kinds of request
/// apart. The failure command does not carry it.
/// </summary>
public sealed class OnGetGameMapDetailsSuccessCmd(GameMapDetailsDto gameMapDetails, MapGettingType mapGettingType) : BaseCommand
{
    public GameMapDetailsDto GameMapDetails { get; } = gameMapDetails;
    public MapGettingType MapGettingType { get; } = mapGettingType;
}

public sealed class OnGetGameMapDetailsFailedCmd : BaseCommand;

public sealed class SaveMapSuccessCmd(GameMapDetailsDto mapDetails) : BaseCommand
{
    public GameMapDetailsDto MapDetails { get; } = mapDetails;
}

/// <param name="IsRefused">The server has judged the map, rather than been out of reach.</param>
public sealed class SaveMapFailedCmd(bool isRefused) : BaseCommand
{
    public bool IsRefused { get; } = isRefused;
}
