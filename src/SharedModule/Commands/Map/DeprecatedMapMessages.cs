/*
 * Pairs an empty maps request with a positional answer outside BaseResponse.
 */
using SharedModule.DTOs.Tessaven;

namespace SharedModule.Commands.Map;

public sealed record GetMapsRequest;

public sealed record GetMapsResponse(List<MapDto> Maps);
