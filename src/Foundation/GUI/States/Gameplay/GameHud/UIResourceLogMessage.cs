/*
 * Turns a message about received resources into a toast with the player's avatar and a card for
 * each resource it knows. Initialize supplies the lookup from resource id to card pictures and
 * must come before Show, because an id missing from it gets no card. When hiding completes, the
 * pooled cards go back and the callback runs.
 */
using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Resources;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>The toast that shows the cards which a player has just received.</summary>
public sealed class UIResourceLogMessage : HudNotice
{
    private const int CardsPerLine = 4;

    private readonly UIAvatarView _avatar = new(size: 56, HudTheme.PlayerName);
    private readonly Grid _cardsRoot = new(CardsPerLine, Gap.Small);
    private readonly int _showTimeInMilliseconds = 3000;
    private readonly PooledList<UIResourceLogMessageCardView> _cards;
    private Dictionary<Guid, UIGameHudResourceModel> _models = [];
    private Action? _onComplete;

    public UIResourceLogMessage() =>
        (Name, _cards, AnimationType) = ("Toast", new(() => new(), _cardsRoot), UIViewAnimationType.Popup);

    protected override int ShowTimeInMilliseconds => _showTimeInMilliseconds;

    /// <summary>
    /// ToDictionary throws if two models share an Id.
    /// </summary>
    public void Initialize(IEnumerable<UIGameHudResourceModel> models, Action onComplete) =>
        (_models, _onComplete) = (models.ToDictionary(model => model.Id), onComplete);

    public void Show(ResourceLogMessageModel message)
    {
        _avatar.Setup(message.Player);
        foreach (var kind in message.Resources)
            AddCard(kind);
        Show();
    }

    protected override Node Build() => new Column(Gap.Small) { _avatar, _cardsRoot }.Skinned(HudTheme.Toast)
        .Padded(Gap.Medium).Wide(HudTheme.PlayersWidth).Cached();

    protected override void OnHideCompleted()
    {
        base.OnHideCompleted();
        // Show takes cards without releasing earlier ones, so without this the next message would
        // add its cards to the old.
        _cards.ReleaseAll();
        _onComplete?.Invoke();
    }

    private void AddCard(ResourceWithAmountModel kind)
    {
        // An unknown id is logged and skipped: three kinds with one unknown still give two cards.
        if (_models.TryGetValue(kind.ResourceId, out var model))
            _cards.Take().Setup(model.CardSprite, model.CardCover, kind.Amount);
        else
            PlatformLog.Error($"Cann't find resource sprite: {kind.ResourceId}");
    }
}
