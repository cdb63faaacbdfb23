using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.Cards;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <param name="Loss">Why the cards were lost; without it, they were received.</param>
public sealed record ResourceLogMessageModel(
    UIAvatarModel Player, IReadOnlyList<ResourceWithAmountModel> Resources, LocalizedText Loss = default)
{
    public bool IsLoss => !Loss.IsEmpty;
}

/// <summary>The toast that shows the cards which a player has just received or lost.</summary>
public sealed class UIResourceLogMessage : HudNotice
{
    private const int CardsPerLine = 4;
    private const int LongestCalmQueue = 2;

    private readonly UIAvatarView _avatar = new(size: 56, HudTheme.PlayerName);
    private readonly Label _caption = new(Strings.Game("hud_receives"), TextStyles.Caption) { Name = "ToastCaption" };
    private readonly Grid _cardsRoot = new(CardsPerLine, Gap.Small);
    private readonly PooledList<UIResourceLogMessageCardView> _cards;
    private Dictionary<Guid, UIGameHudResourceModel> _models = [];
    private Action? _onComplete;
    private bool _isHurried;
    private bool _isLoss;
    private Node? _body;

    public UIResourceLogMessage() => (Name, _cards) = ("Toast", new(() => new(), _cardsRoot));

    public override UIViewAnimationType AnimationType => UIViewAnimationType.Popup;

    // Computer players earn cards faster than full-length toasts could tell, and the queue would never catch up.
    // A loss is the player's own and rare, and is never hurried.
    protected override int ShowTimeInMilliseconds => _isLoss ? 6000 : _isHurried ? 700 : 3000;

    public void Initialize(IEnumerable<UIGameHudResourceModel> models, Action onComplete) =>
        (_models, _onComplete) = (models.ToDictionary(model => model.Id), onComplete);

    public void Show(ResourceLogMessageModel message, int waitingMessages)
    {
        (_isHurried, _isLoss) = (waitingMessages > LongestCalmQueue, message.IsLoss);
        _avatar.Setup(message.Player);
        _caption.Text = message.IsLoss ? message.Loss : Strings.Game("hud_receives");
        foreach (var kind in message.Resources)
            AddCard(kind, message.IsLoss);
        Show();
        _body!.Skin = message.IsLoss ? HudTheme.LossToast : HudTheme.Toast;
    }

    protected override Node Build()
    {
        _avatar.Add(new Column(-Gap.Tiny) { _avatar.PlayerName, _caption }.Growing());
        return _body = new Column(Gap.Small) { _avatar, _cardsRoot }.Skinned(HudTheme.Toast)
            .Padded(Gap.Medium).Wide(HudTheme.PlayersWidth).Cached();
    }

    protected override void OnHideCompleted()
    {
        base.OnHideCompleted();
        _cards.ReleaseAll();
        _onComplete?.Invoke();
    }

    private void AddCard(ResourceWithAmountModel kind, bool isLoss)
    {
        if (_models.TryGetValue(kind.ResourceId, out var model))
            _cards.Take().Setup(model.CardSprite, model.CardCover, isLoss ? -kind.Amount : kind.Amount);
        else
            PlatformLog.Error($"Cann't find resource sprite: {kind.ResourceId}");
    }
}

public sealed class UIResourceLogMessageCardView : Node
{
    private readonly UICardView _card = new(width: 68);
    private readonly Badge _counter = new();

    public UIResourceLogMessageCardView() => Add([_card, _counter.Floating(Anchor.Bottom, y: -Gap.Tiny)]);

    public void Setup(Sprite icon, Sprite cover, int amount)
    {
        _card.SetFace(icon, cover);
        (_counter.Text, _counter.Tone) = amount < 0 ? ($"−{-amount}", Tone.Alarm) : ($"+{amount}", Tone.Neutral);
    }
}
