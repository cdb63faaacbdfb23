using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

/// <summary>A figure over its caption.</summary>
internal sealed class ProfileFigure : Column
{
    private readonly Label _figure = new(style: TextStyles.Number, align: TextAlign.Center);

    public ProfileFigure(string captionKey) : base(Gap.None)
    {
        Width = 112;
        Add([_figure, new Label(Strings.MainMenu(captionKey), TextStyles.Caption, TextAlign.Center)]);
    }

    public void Show(int figure) => _figure.Text = $"{figure}";
}
