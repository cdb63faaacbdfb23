using Foundation.Domain.Map.Models;
using Foundation.GUI.States.Gameplay.GameScreen;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameLobby;

/// <summary>A map on a patch of sea.</summary>
public sealed class UIPreviewMapView : Node
{
    private readonly UIMapDisplayPreview _mapDisplay = new() { Name = "MapPreview", IgnoresPointer = true };
    private readonly Node? _placeholder;

    /// <param name="placeholder">Stands in for a map that is not known; without one, the place stays empty.</param>
    public UIPreviewMapView(Node? placeholder = null)
    {
        _placeholder = placeholder;
        Add(_mapDisplay.Filling());
        if (placeholder is not null)
            Add(placeholder);
        _mapDisplay.Initialize();
        Hide();
    }

    public void Show(MapModel? map)
    {
        if (map is null)
        {
            Display(_placeholder);
            return;
        }

        _mapDisplay.SetupMapData(new UIGameScreenData { Map = map });
        Display(_mapDisplay);
    }

    /// <summary>Leaves the place of the map empty.</summary>
    public void Hide() => Display(null);

    private void Display(Node? shown)
    {
        foreach (var child in Children)
            child.Active = child == shown;
        Skin = shown == _mapDisplay ? null : Skins.Well;
    }
}
