using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;

namespace Foundation.GUI.Core;

/// <summary>A large button of a menu: a picture over a title and, if it is given one, a few words on where it leads.</summary>
public sealed class MenuTile : UIButtonWithStates
{
    public MenuTile(
        string name, Sprite picture, LocalizedText title, Action onClick, ButtonStyle style, LocalizedText hint = default)
        : base(name, title, onClick, style, picture)
    {
        this.Vertical();
        if (hint.IsEmpty)
            return;

        Justify = Align.Start;
        Add(new Label(hint, TextStyles.Note, TextAlign.Center));
    }
}
