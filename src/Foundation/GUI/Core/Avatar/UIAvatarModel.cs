/*
 * Holds what an avatar view draws, which is colour, icon and frame, beside the identity and name
 * that the subclasses read from the match player or account they wrap. The drawn values are
 * settable state of their own, so a change to the wrapped player's ColorId does not alter Color by
 * itself. The Setup overloads copy one avatar into another in place, so whoever holds the object
 * keeps a valid reference.
 */
using Foundation.Domain.User;
using Tessaven.Platform.Drawing;
using TessavenGameplay.Models;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.GUI.Core.Avatar;

/// <summary>How a player is drawn. Whoever builds the model fills in the colour and the pictures.</summary>
public abstract class UIAvatarModel
{
    public Color Color { get; set; } = Color.Clear;
    public Sprite? AvatarIcon { get; set; }
    public Sprite? AvatarFrame { get; set; }

    public abstract Guid ColorId { get; }
    public abstract Guid PlayerId { get; }

    public abstract string? GetPlayerName();

    public void Setup(UIAvatarModel pattern) =>
        (Color, AvatarFrame, AvatarIcon) = (pattern.Color, pattern.AvatarFrame, pattern.AvatarIcon);
}

/// <summary>A player of the match.</summary>
public class UIGamePlayerAvatarModel(GamePlayerModel model) : UIAvatarModel
{
    public GamePlayerModel Model { get; private set; } = model;

    public int MilitaryPower => Model.MilitaryPower;
    public int VictoryPoints => Model.VictoryPoints;
    public override Guid ColorId => Model.ColorId;
    public override Guid PlayerId => Model.PlayerId;

    public override string? GetPlayerName() => Model.PlayerName;

    public int GetCultureLevel(TessavenCultureType cultureType) => Model.GetCultureLevel(cultureType);

    /// <summary>
    /// Overloads the base Setup and does not override it, so the static types at the call decide: a
    /// pattern typed as UIAvatarModel copies the look and leaves Model as it was.
    /// </summary>
    public void Setup(UIGamePlayerAvatarModel pattern)
    {
        base.Setup(pattern);
        Model = pattern.Model;
    }
}

/// <summary>A player's account.</summary>
public class UIPlayerAvatarModel(PlayerModel model) : UIAvatarModel
{
    private PlayerModel _model = model;

    public override Guid ColorId => _model.Settings.ColorId;
    /// <summary>
    /// An account without a global id gives Guid.Empty, so two such accounts compare as equal by
    /// this value.
    /// </summary>
    public override Guid PlayerId => _model.GlobalUserId ?? Guid.Empty;
    public Guid CountryId => _model.Settings.CountryId;
    public string? City => _model.Settings.City;
    public string? Email => _model.Email;

    public override string? GetPlayerName() => _model.Name;

    public void Setup(UIPlayerAvatarModel pattern)
    {
        base.Setup(pattern);
        _model = pattern._model;
    }
}
