/*
 * Builds the buttons that request and cancel an account's deletion. Each call makes new controls,
 * and the caller's onClick alone decides what a press does, so nothing is deleted here.
 */
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

/// <summary>The controls of an account's deletion, alike on both General pages.</summary>
internal static class ProfileControls
{
    public static Button DeleteAccount(Action onClick) =>
        new("DeleteAccount", LocalizationProvider.GetMainMenuString("profile_delete"), onClick, icon: "icons/trash");

    public static Row CancelDeletion(Action onClick) =>
    [
        new Button("CancelDeletion", LocalizationProvider.GetMainMenuString("profile_cancel_deletion"), onClick, icon: "icons/rotate"),
    ];
}
