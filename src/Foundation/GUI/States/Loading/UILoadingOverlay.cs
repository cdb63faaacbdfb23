/*
 * Covers the screen with a progress bar while the application loads or one scene gives way to
 * another. The mediator passes the progress from each ApplicationLoadingUpdatedCmd to the view,
 * which derives the bar, the percentage and the spinner from that one number.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.GUI.Core;
using Foundation.GUI.Core.Overlay;
using Foundation.GUI.Core.Screens;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Loading;

public interface IUILoadingOverlayView : IUIView
{
    /// <summary>From 0 to 1.</summary>
    void SetProgress(float progress);
}

public interface IUILoadingOverlayMediator : IUIMediator;

public sealed class UILoadingOverlayView : UIScreenView, IUILoadingOverlayView
{
    private readonly Spinner _spinner = new(36) { Name = "Spinner" };
    private readonly ProgressBar _slider = new() { Name = "Progress" };
    private readonly Label _progressText = new(style: TextStyles.Number, align: TextAlign.Right) { Name = "Percent" };

    public void SetProgress(float progress)
    {
        // Rounds up, so 0.421 shows as 43%. The text can thus reach 100% and the spinner stop
        // slightly before the bar is full.
        var percent = (int)MathF.Ceiling(progress * 100);
        _slider.Value = progress;
        _progressText.Text = $"{percent}%";
        _spinner.Active = percent < 100;
    }

    protected override Node Build() => new MenuBackdrop
    {
        new Column(Gap.Huge)
        {
            new Image("brand/logo", 900, 500),
            new Panel
            {
                new Row(Gap.Large) { new Node { _spinner }.Sized(36), _slider.Growing(), _progressText.Wide(88) },
            }.Wide(720),
        },
    };
}

public sealed class UILoadingOverlayMediator : UIOverlayMediator<IUILoadingOverlayView>, IUILoadingOverlayMediator,
    ICommandReceiver<ApplicationLoadingUpdatedCmd>
{
    /// <summary>
    /// SceneChanges closes all stacked views while this overlay hides the change, so it must not be
    /// one of them.
    /// </summary>
    public override bool IsStacked => false;

    public void OnCommandReceived(ApplicationLoadingUpdatedCmd command) => View.SetProgress(command.Progress);

    /// <summary>
    /// Starts again from 0%, or the end of the previous load would still be showing.
    /// </summary>
    protected override void SetupData(object?[] payload) => View.SetProgress(0);
}
