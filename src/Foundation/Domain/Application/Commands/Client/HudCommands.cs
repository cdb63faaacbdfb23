using Essentials.Tools.Commands;
using SharedMetaModule.Enums;
using SharedModule.DTOs.Tessaven;
using TessavenGameplay.Models.Resources;

namespace Foundation.Domain.Application.Commands.Client;

public sealed class PlayerRoundUICmd(RoundType type) : BaseCommand
{
    public RoundType Type { get; } = type;
}

public sealed class MyPlayerRoundCompleteUICmd : BaseCommand;

/// <summary>A hand has changed; the list holds the amounts by which it grew, and may be empty.</summary>
public sealed class PlayerResourcesUpdateUICmd(Guid playerId, List<ResourceWithAmountModel> addedResources) : BaseCommand
{
    public Guid PlayerId { get; } = playerId;
    public List<ResourceWithAmountModel> AddedResources { get; } = addedResources;
}

public sealed class PlayerMilitaryPowerChangedUICmd(Guid playerId, int militaryPower)
    : PlayerMilitaryPowerChangedCmd(playerId, militaryPower);

public sealed class PlayerSafeHandUpdateUICmd(Guid playerId) : BaseCommand
{
    public Guid PlayerId { get; } = playerId;
}

/// <summary>The popup of a repelled attack has been closed.</summary>
public sealed class BarbariansLoseUICmd(BarbariansLoseDto data) : BaseCommand
{
    public BarbariansLoseDto Data { get; } = data;
}

/// <summary>The popup of a successful attack has been closed.</summary>
public sealed class BarbariansWinUICmd(BarbariansWinDto data) : BaseCommand
{
    public BarbariansWinDto Data { get; } = data;
}

/// <summary>The player must finish something first.</summary>
public sealed class GameHudBlockedUICmd : BaseCommand;

public sealed class GameHudUnblockedUICmd : BaseCommand;

public sealed class NotEnoughResourcesToBuildCmd : BaseCommand;

/// <summary>A player's development cards have changed: drawn, won, played, traded or stolen.</summary>
public sealed class PlayerDevCardsChangedUICmd(Guid playerId) : BaseCommand
{
    public Guid PlayerId { get; } = playerId;
}
