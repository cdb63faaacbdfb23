using Essentials.Interfaces;
using Foundation.GUI.Core.Avatar;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core;

/// <summary>Shows and hides views by their mediator's interface, and keeps the Back stack and the players' avatars.</summary>
public interface IUIViewManager : IInitializable
{
    /// <summary>Raised when a view has joined or left the Back stack.</summary>
    event Action? StackChanged;

    bool HasStackedViews { get; }

    Node GetLayout(UIViewGroup viewGroup);
    TMediator GetView<TMediator>() where TMediator : IUIMediator;
    void ShowView<TMediator>(Action? onComplete = null, params object?[] payload) where TMediator : IUIMediator;

    /// <summary>Does nothing, and does not call back, when the mediator has never been asked for.</summary>
    void HideView<TMediator>(Action? onComplete = null, bool forced = false) where TMediator : IUIMediator;

    void HideAllStackedViews(Action? onComplete = null);
    void Back();

    /// <summary>Moves a node into a layer, keeping its place on the screen.</summary>
    void AddViewToLayout(Node viewTransform, UIViewGroup viewGroup);

    void SetPlayers(IEnumerable<UIGamePlayerAvatarModel> players);
    void SetMyPlayer(UIPlayerAvatarModel player);
    UIGamePlayerAvatarModel? GetPlayerById(Guid id);
    UIPlayerAvatarModel? MyPlayer { get; }
}
