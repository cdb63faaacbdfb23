using Essentials.Tools.Commands;
using SharedModule.DTOs.Tessaven;
using SharedModule.Enums;

namespace Foundation.Domain.Application.Commands;

public sealed record OnGetPresetMapsSuccessCmd(List<GameMapListItemDto> Maps) : BaseCommand;

public sealed record OnGetPresetMapsFailedCmd : BaseCommand;

public sealed record OnGetPlayerMapsSuccessCmd(IEnumerable<GameMapListItemDto> Maps) : BaseCommand;

public sealed record OnGetPlayerMapsFailedCmd : BaseCommand;

public sealed record OnGetAnotherPlayerMapsSuccessCmd(List<GameMapListItemDto> ResponseMaps) : BaseCommand;

public sealed record OnGetAnotherPlayerMapsFailedCmd : BaseCommand;

public sealed record OnGetGameMapDetailsSuccessCmd(GameMapDetailsDto GameMapDetails, MapGettingType MapGettingType) : BaseCommand;

public sealed record OnGetGameMapDetailsFailedCmd : BaseCommand;

public sealed record SaveMapSuccessCmd(GameMapDetailsDto MapDetails) : BaseCommand;

/// <param name="IsRefused">The server has judged the map, rather than been out of reach.</param>
public sealed record SaveMapFailedCmd(bool IsRefused) : BaseCommand;
