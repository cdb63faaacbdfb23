/*
 * Lays out seven game options in two tiers: three large cards with pictures above a row of four
 * small captions with values. The value labels are created once as fields and placed by the
 * constructor, so Setup only rewrites their text and can run again whenever the options change.
 * GameOptionTexts words the values, while the captions are looked up once, at construction.
 */
using Foundation.Services.Localization;
using SharedModule.DTOs.Tessaven;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameLobby;

/// <summary>A lobby's options at a glance.</summary>
public sealed class UIGameLobbyOptionsView : Column
{
    /// <summary>
    /// Value gives these labels no text, so Setup has to run before they show any option.
    /// </summary>
    private readonly Label _victoryPointsOption = Value("VictoryPointsOption", TextStyles.Strong);
    private readonly Label _timePerTurnOption = Value("TimePerTurnOption", TextStyles.Strong);
    private readonly Label _immunityOption = Value("ImmunityOption", TextStyles.Strong);
    private readonly Label _charity7RollsOption = Value("CharityOption", TextStyles.Small);
    private readonly Label _cultureOption = Value("CultureOption", TextStyles.Small);
    private readonly Label _raidsOption = Value("RaidsOption", TextStyles.Small);
    private readonly Label _barbarianDelayOption = Value("BarbariansDelayOption", TextStyles.Small);

    /// <summary>
    /// Field initializers have run by now, so the labels exist and are placed by reference, which
    /// is how Setup reaches them later.
    /// </summary>
    public UIGameLobbyOptionsView() => Add(
    [
        new Grid(3)
        {
            Major("hud/victory", "option_victory_points", _victoryPointsOption),
            Major("hud/hourglass", "option_turn_time", _timePerTurnOption),
            Major("pieces/immunity", "option_immunity", _immunityOption),
        },
        new Row
        {
            Minor("option_charity", _charity7RollsOption),
            Minor("option_culture", _cultureOption),
            Minor("option_raids", _raidsOption),
            Minor("option_barbarians_delay", _barbarianDelayOption),
        }.Justified(Align.Stretch).Padded(Gap.Small, 0),
    ]);

    /// <summary>
    /// Overwrites all seven values on each call, so nothing lingers from earlier options; null
    /// options would throw.
    /// </summary>
    public void Setup(GameOptionsDto options)
    {
        _victoryPointsOption.Text = GameOptionTexts.Number(options.VictoryPoints);
        _timePerTurnOption.Text = GameOptionTexts.TurnTime(options.TimePerTurn);
        _immunityOption.Text = GameOptionTexts.Immunity(options.Immunity);
        _charity7RollsOption.Text = GameOptionTexts.Switch(options.EnableCharitySevenRolls);
        _cultureOption.Text = GameOptionTexts.Switch(options.EnableCulture);
        _raidsOption.Text = GameOptionTexts.Switch(options.EnableRaids);
        _barbarianDelayOption.Text = GameOptionTexts.Number(options.BarbariansDelay);
    }

    private static Label Value(string name, TextStyle style) => new Label(style: style).Named(name).OneLine();

    private static Label Caption(string key) =>
        new Label(LocalizationProvider.GetMainMenuString(key), TextStyles.Caption).OneLine();

    /// <summary>
    /// The caption stands above its value, and their column grows into the room beside the picture.
    /// </summary>
    private static Row Major(Sprite picture, string key, Label value) =>
        new Row(Gap.Small) { new Image(picture, 44), new Column(Gap.None) { Caption(key), value }.Growing() }
            .Skinned(Skins.Card).Padded(new Insets(Gap.Medium, Gap.Medium, Gap.Small, Gap.Medium));

    /// <summary>
    /// Caption and value stand side by side here, unlike in Major.
    /// </summary>
    private static Row Minor(string key, Label value) => new(Gap.Small) { Caption(key), value };
}
