namespace TessavenGameplay.Extensions.DevCards;

/// <summary>The two hexes whose numbers the Inventor swaps. Vandal's choice is an edge, any other card's a bare id.</summary>
public sealed record InventorChoice(Guid FirstHexId, Guid SecondHexId);

/// <summary>What the room is told of a Spy: who lost which card.</summary>
public sealed record SpyOutcome(Guid VictimId, DevCardDto Card);
