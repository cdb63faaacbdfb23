/*
 * Takes pictures of the panel that F12 opens in a late match: as it first appears, scrolled down,
 * and on its info and report tabs. The match is started with the Development environment, and a
 * fixed seed of 7 keeps the same match between runs.
 */
using Foundation.BuildSetup.Environment;
using Tessaven.Platform.Input;
using Tessaven.Tools.Headless;

namespace Tessaven.Tools.Screens.Scenarios;

internal sealed class DebugPanelScenario : IScreenScenario
{
    public async Task Play(Studio studio)
    {
        await using var game =
            await HeadlessGame.StartLateMatch(studio.Setup(seed: 7) with { Environment = BuildEnvironmentType.Development });
        await game.Pass(4);
        game.Host.PressKey(Key.F12);
        studio.Capture();
        game.Host.ScrollTo("RealmPowerDelta");
        studio.Capture("scrolled");
        await game.Click("InfoTab");
        studio.Capture("info");
        await game.Click("ReportTab");
        game.Host.Fill("ReportDescription", "My road is not counted");
        await game.Click("WriteReport");
        studio.Capture("report");
    }
}
