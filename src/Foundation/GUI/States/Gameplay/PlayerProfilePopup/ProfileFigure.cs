/*
 * Centres one number in a column with a set width of 112, so the width does not depend on how many
 * digits Show writes.
 */
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

/// <summary>A plain number.</summary>
internal sealed class ProfileFigure : Column
{
    private readonly Label _figure = new(style: TextStyles.Number, align: TextAlign.Center);

    public ProfileFigure() : base(Gap.None)
    {
        Width = 112;
        Add(_figure);
    }

    public void Show(int figure) => _figure.Text = $"{figure}";
}
