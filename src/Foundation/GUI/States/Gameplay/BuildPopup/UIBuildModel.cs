using Foundation.Domain.GameConfig;
using TessavenGameplay.Models.Resources;

namespace Foundation.GUI.States.Gameplay.BuildPopup;

public sealed record UIBuildModel(IReadOnlyDictionary<BuildingType, UIBuildingModel> Buildings);

/// <param name="RequiredResources">The whole cost of a piece that cannot be paid; otherwise empty.</param>
public sealed record UIBuildPlacingPredictionModel(bool CanBuild, bool CanTrade, List<ResourceWithAmountModel> RequiredResources);
