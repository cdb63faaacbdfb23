namespace Tessaven.Tools.Screens;

/// <summary>
/// Brings up one or more screens with believable data and captures them. Every class that implements this is in the
/// catalogue, under its own name: MainMenuScenario is "main-menu".
/// </summary>
internal interface IScreenScenario
{
    Task Play(Studio studio);
}
