/*
 * Ties a login button to its account type, so that the login screen can block and unblock all such
 * buttons together while an attempt is running.
 */
using SharedModule.Enums.Authorization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;

namespace Foundation.GUI.States.Login;

/// <summary>Logs in with one kind of account.</summary>
public sealed class UIAuthenticatorButton(
    AccountType accountType, string name, LocalizedText text, Action onClick, ButtonStyle? style, Sprite icon)
    : Button(name, text, onClick, style, icon)
{
    public AccountType AccountType => accountType;

    public void Block() => IsInteractable = false;

    public void Unblock() => IsInteractable = true;
}
