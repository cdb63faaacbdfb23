using Essentials.Tools.Commands;
using SharedModule.DTOs.Tessaven;
using SharedModule.Enums;
using TessavenGameplay.Models;

namespace Foundation.Domain.Application.Commands.Client;

public sealed record PlayerRoundUICmd(RoundType Type) : BaseCommand;

public sealed record MyPlayerRoundCompleteUICmd : BaseCommand;

/// <summary>A hand has changed; the list holds the amounts by which it grew, and may be empty.</summary>
public sealed record PlayerResourcesUpdateUICmd(Guid PlayerId, List<ResourceWithAmountModel> AddedResources) : BaseCommand;

public sealed record PlayerMilitaryPowerChangedUICmd(Guid PlayerId, int MilitaryPower)
    : PlayerMilitaryPowerChangedCmd(PlayerId, MilitaryPower);

public sealed record PlayerSafeHandUpdateUICmd(Guid PlayerId) : BaseCommand;

/// <summary>The popup of a repelled attack has been closed.</summary>
public sealed record BarbariansLoseUICmd(BarbariansLoseDto Data) : BaseCommand;

/// <summary>The popup of a successful attack has been closed.</summary>
public sealed record BarbariansWinUICmd(BarbariansWinDto Data) : BaseCommand;

/// <summary>The player must finish something first.</summary>
public sealed record GameHudBlockedUICmd : BaseCommand;

public sealed record GameHudUnblockedUICmd : BaseCommand;

public sealed record NotEnoughResourcesToBuildCmd : BaseCommand;

/// <summary>A player's development cards have changed: drawn, won, played, traded or stolen.</summary>
public sealed record PlayerDevCardsChangedUICmd(Guid PlayerId) : BaseCommand;
