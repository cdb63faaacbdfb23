using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;

namespace Foundation.GUI.Core;

/// <summary>A large button of a menu: a picture over a title.</summary>
public sealed class MenuTile : UIButtonWithStates
{
    public MenuTile(string name, Sprite picture, LocalizedText title, Action onClick, ButtonStyle style)
        : base(name, title, onClick, style, picture) => this.Vertical();
}
