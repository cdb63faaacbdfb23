using System.Numerics;

namespace Foundation.GUI.States.Gameplay.GameScreen.Panels;

/// <summary>The developer panel's grid: exactly as large as its cells, so that a picture of it shows no room to spare.</summary>
internal sealed class UIMapDisplayGrid : UIMapDisplayEditor
{
    protected override Vector2 ContentSize => base.ContentSize - AdditionalMapBorder;
}
