using Tessaven.Platform.Localization;

namespace Foundation.GUI.Core.Popup;

/// <summary>Which buttons a message has.</summary>
[Flags]
public enum UIPopupCompletionType
{
    None = 0,
    Close = 2,
    Confirm = 4,
    Cancel = 8,
}

public sealed record UIPopupModel
{
    public UIPopupCompletionType CompletionType { get; init; } = UIPopupCompletionType.Confirm;
    public LocalizedText Title { get; init; }
    public LocalizedText Message { get; init; }
    public LocalizedText ConfirmButtonLabel { get; init; }
    public LocalizedText CancelButtonLabel { get; init; }

    /// <summary>Called once: with true for confirm, and with false for any other way out.</summary>
    public Action<bool>? ResultHandler { get; init; }

    /// <summary>For a question that only the player may decline: when the client takes it away, nothing is answered.</summary>
    public bool NeedsPlayersAnswer { get; init; }

    /// <summary>The same words for the same answerer: a message whose answer goes elsewhere must be shown to be answered.</summary>
    public bool SaysTheSameAs(UIPopupModel other) => this == other;
}
