/*
 * Keeps one player's portraits together, so that they are filled, pooled and destroyed as a unit.
 * Setup gives the three views the same model, GetCultureView picks the one to stand on a given
 * track, and Release forgets the model so that the object can serve another player.
 */
using Tessaven.Platform.Scene;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.GUI.States.Gameplay.CulturePopup;

/// <summary>A player's three portraits, one for each track.</summary>
public sealed class UICultureOpponentModel
{
    public UICulturePlayerAvatarModel? PlayerModel { get; private set; }

    public UICultureAvatarView ScienceView { get; } = new();

    public UICultureAvatarView CommerceView { get; } = new();

    public UICultureAvatarView PoliticsView { get; } = new();

    private UICultureAvatarView[] Views => [ScienceView, CommerceView, PoliticsView];

    public void Setup(UICulturePlayerAvatarModel model)
    {
        PlayerModel = model;
        foreach (var view in Views)
            view.Setup(model);
    }

    public UICultureAvatarView GetCultureView(TessavenCultureType type) => type switch
    {
        TessavenCultureType.Science => ScienceView,
        TessavenCultureType.Commerce => CommerceView,
        TessavenCultureType.Politics => PoliticsView,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>Puts the portraits away under the root, hidden, for another player.</summary>
    public void Release(Node avatarsRoot)
    {
        // Hiding alone would not do: a level counts its portraits by child node without looking at
        // Active, so one left there would still squeeze the others.
        foreach (var view in Views)
        {
            view.SetParent(avatarsRoot);
            view.Active = false;
        }

        PlayerModel = null;
    }

    public void Destroy()
    {
        foreach (var view in Views)
            view.Destroy();
    }
}
