/*
 * Shows a card beside a scrolling row of options and lets the player confirm one of them. Setup
 * fills the dialog that Build has made, so Build must come first. Pressing an option only marks it
 * and stores its id in _choice; the play button then raises Chosen with that id. The keep button
 * takes the same path as the back button and raises nothing here.
 */
using Foundation.Domain.GameConfig;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.Cards;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.DevCardsPopup;

/// <summary>What a card asks the player to choose: one of the resources, or one of the players.</summary>
public sealed record UICardChoiceModel(DevCardConfig Card, Action<Guid> OnChosen)
{
    /// <summary>
    /// Both lists start empty and the view shows one after the other, so a caller fills just the
    /// one it asks about.
    /// </summary>
    public List<UICardChoiceResourceModel> Resources { get; init; } = [];
    public List<UIGamePlayerAvatarModel> Players { get; init; } = [];
}

/// <summary>A resource to choose, under its name.</summary>
public sealed class UICardChoiceResourceModel : UICardModel
{
    public LocalizedText Name { get; set; }
}

public interface IUICardChoicePopupView : IUIFullScreenPopupView
{
    /// <summary>The id of the resource or player.</summary>
    event Action<Guid>? Chosen;

    void Setup(UICardChoiceModel model);
}

public sealed class UICardChoicePopupView : UIFullScreenPopupView, IUICardChoicePopupView
{
    private const float OptionWidth = 168;
    private const float PictureWidth = 120;

    private readonly DevCardFace _card = new();
    private readonly Label _description = new();
    private readonly ScrollView _options = new(Gap.Medium, Axis.Horizontal) { Name = "Choices" };
    private readonly Button _playButton;
    private Dialog _dialog = null!;
    /// <summary>
    /// Setup doesn't clear this, so it may hold an id from an earlier question until an option is
    /// pressed.
    /// </summary>
    private Guid _choice;

    /// <summary>
    /// The button is made here and not in a field initializer because its callback reads Chosen and
    /// _choice, and an initializer can't refer to the instance.
    /// </summary>
    public UICardChoicePopupView() =>
        _playButton = new("PlayChoice", LocalizationProvider.GetGameString("cards_play"), () =>
            Chosen?.Invoke(_choice), ButtonStyles.Primary);

    public event Action<Guid>? Chosen;

    public void Setup(UICardChoiceModel model)
    {
        _dialog.Title.Text = LocalizationProvider.GetDevCardString(model.Card.LocalizationId);
        _card.Setup(model.Card.UICardSprite, _dialog.Title.Text);
        _description.Text = LocalizationProvider.GetDevCardString(model.Card.DescriptionLocalizationId);
        // Nothing is chosen yet for the new question, so playing stays off until an option's click
        // handler turns it on together with _choice.
        _playButton.IsInteractable = false;
        _options.Content.DestroyChildren();
        // Select also passes the position to PlayerOption, which counts from zero, so the first
        // player's button is named Player1.
        _options.Content.Add(model.Resources.Select(ResourceOption).Concat(model.Players.Select(PlayerOption)));
    }

    protected override Node Build()
    {
        _options.Content.Padded(Gap.Small);
        return _dialog = new Dialog(LocalizedText.Empty, OnBackButtonPressed, DialogWidth.Large)
        {
            new Row(Gap.Huge) { _card, new Column { _description, _options }.Growing() }.Aligned(Align.Start),
            new Footer { new Button("KeepCard", LocalizationProvider.GetGameString("cards_keep"), OnBackButtonPressed), _playButton },
        }.WithEmblem("hud/cards");
    }

    private Button ResourceOption(UICardChoiceResourceModel resource)
    {
        var card = new UICardView(PictureWidth);
        card.SetFace(resource.CardSprite, resource.CoverSprite);
        return Option(CardNames.Of(resource.Id), resource.Id, card, new Label(resource.Name, TextStyles.Strong));
    }

    private Button PlayerOption(UIGamePlayerAvatarModel player, int index)
    {
        var avatar = new UIAvatarView(PictureWidth, TextStyles.Small).Vertical();
        avatar.Setup(player);
        var army = new Row(Gap.Small) { new Image("hud/army", 40), new Label($"{player.MilitaryPower}", TextStyles.Number) };
        return Option($"Player{index + 1}", player.PlayerId, avatar, army);
    }

    /// <summary>
    /// Common end of both kinds of option: it joins picture and caption in one button and ties that
    /// button to the id it stands for.
    /// </summary>
    private Button Option(string name, Guid id, Node picture, Node caption)
    {
        var option = new Button(name, style: PopupTheme.Choice) { picture, caption }.Vertical().Wide(OptionWidth);
        option.Clicked += () =>
        {
            // The siblings are looked up at the click, when all options are in the row. With three
            // options, pressing the second sets them to false, true, false, so one at most is
            // selected.
            foreach (var other in _options.Content.Children.OfType<Button>())
                other.IsSelected = other == option;
            (_choice, _playButton.IsInteractable) = (id, true);
        };
        return option;
    }
}

/// <summary>The picture of a development card, with its name on the paper band.</summary>
public sealed class DevCardFace : UICardView
{
    private const float FaceWidth = 208;
    private const float BandHeight = 84;

    private readonly Label _name = new(style: TextStyles.OnPaper, align: TextAlign.Center) { MaxLines = 2 };

    /// <summary>
    /// The name floats over the lower part of the picture, in a box narrower than the face by
    /// Gap.Large; longer names may take two lines.
    /// </summary>
    public DevCardFace() : base(FaceWidth) =>
        Add(new Column { _name }.Justified(Align.Center)
            .Sized(FaceWidth - Gap.Large, BandHeight).Floating(Anchor.Bottom, y: Gap.Medium));

    public void Setup(Sprite picture, LocalizedText name)
    {
        SetSprite(picture);
        _name.Text = name;
    }
}
