/*
 * Runs the gameplay camera against a headless host and checks how it zooms, moves and shakes a
 * board. The constructor joins mouse input, settings and camera and hands over the viewport as the
 * element to shake, but the camera has no board until a test calls Attach. From then on zoom and
 * movement show in the scale and position of the content, while a shake shows in the position of
 * the viewport. Points are given in canvas units, measured from the middle.
 */
using System.Numerics;
using Foundation.CustomInputs;
using Foundation.GUI.States.Gameplay.GameplayFocus;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Headless;
using Tessaven.Platform.Scene;

namespace Foundation.Tests.GUI.Board;

/// <summary>The shipped camera over a square board that just fills its viewport, in a window smaller than the canvas.</summary>
public sealed class CameraTests : IDisposable
{
    private static readonly Vector2 Middle = Stage.ReferenceSize / 2;

    private readonly HeadlessHost _host = new(1280, 720);
    private readonly Node _content = new Node().Sized(1000);
    private readonly PanView _viewport;
    private readonly GameplayFocusController _camera;

    public CameraTests()
    {
        var input = new InputManager(new MouseInput(_host.Platform.Input, _host.Loop), _host.Loop).Input;
        _viewport = _host.Show(new PanView(_content).Sized(1000));
        _camera = new(GameplayFocusSettingsConfig.Load(_host.Platform.Assets), _host.Platform.Haptics, _host.Loop);
        _camera.Construct(input);
        _camera.AddElementToShake(_viewport);
        // The same element is handed over a second time, so the shake test also covers one that is
        // registered twice.
        _camera.AddElementToShake(_viewport);
    }

    public void Dispose()
    {
        // The camera goes first and on the host's loop, since it was built on that loop and needs
        // it to be there.
        _host.Run(_camera.Dispose);
        _host.Dispose();
        // This runs after each test, so a logged error fails a test whose own assertions all held.
        Assert.Empty(_host.Log.Errors);
    }

    [Fact]
    public void Requests_are_ignored_until_there_is_a_board()
    {
        Do(() => _camera.Shake(GameShakeType.BarbariansAttak), seconds: 0.2);
        Do(() => _camera.ChangeAutoFocus(Middle, GameAutoFocusType.Raid));
        Do(() => _camera.ChangeFocus(GameFocusStateType.Reset));

        // The state stays null because no board was attached. Together with the check in Dispose
        // this means that the requests also logged no error.
        Assert.Null(_camera.State);
    }

    [Fact]
    public void The_wheel_scales_the_board_where_it_stands_between_the_first_and_the_last_step()
    {
        Attach();
        var pointer = Middle + new Vector2(300, -150);
        _host.Wheel(pointer, 5);
        Assert.Equal(1.6f, _content.Scale, 3);
        // The pointer was well off the middle, yet the board has not moved: the wheel does not
        // zoom towards the pointer.
        AssertNear(Vector2.Zero, _content.Position);

        // Far more notches than there is room for, in either direction, so the scale must stop
        // exactly at 1.92 and at 0.8.
        _host.Wheel(pointer, 50);
        Assert.Equal(1.92f, _content.Scale);
        _host.Wheel(Middle, -50);
        Assert.Equal((0.8f, Vector2.Zero), (_content.Scale, _content.Position));
    }

    [Fact]
    public void Double_clicks_step_towards_their_point_and_round_to_the_whole_board()
    {
        // The board moves by as much as the point lies from the middle, held where its edges stay outside the viewport.
        Attach();
        // At 1.28 the board measures 1280 in a viewport of 1000, so it can move by (1280 - 1000) /
        // 2 = 140 each way. The 90 fits and is taken whole, while the 480 is cut to 140.
        DoubleClick(Middle + new Vector2(90, 480));
        Assert.Equal(1.28f, _content.Scale);
        AssertNear(new(-90, -140), _content.Position);

        DoubleClick(Middle);
        Assert.Equal(1.92f, _content.Scale);
        AssertNear(new(-90, -140), _content.Position);
        // After the largest step the round starts again at 0.8. The board is then 800 wide,
        // smaller than the viewport, and returns to the middle.
        DoubleClick(Middle);
        Assert.Equal((0.8f, Vector2.Zero), (_content.Scale, _content.Position));
    }

    [Fact]
    public void The_pointer_is_not_followed_over_a_panel_or_while_the_camera_is_off()
    {
        Attach();
        _host.Wheel(Middle, 5);
        _host.Step();
        // The panel covers 200 units to every side of the middle, so the wheel, the clicks and the
        // whole drag of 100 fall on it.
        var panel = _host.Show(new Panel().Sized(400));
        AssertIgnoresPointer();

        _host.Run(panel.Destroy);
        _camera.SetActive(false);
        AssertIgnoresPointer();

        _camera.SetActive(true);
        _host.Advance(1);
        _host.Drag(Middle, Middle + new Vector2(100, 0));
        // At 1.6 the board may move by 300, so the drag of 100 is not cut short.
        Assert.True(_content.Position.X >= 99);

        void AssertIgnoresPointer()
        {
            _host.Wheel(Middle, 2);
            DoubleClick(Middle);
            _host.Drag(Middle, Middle + new Vector2(100, 0));
            Assert.Equal(1.6f, _content.Scale, 3);
            AssertNear(Vector2.Zero, _content.Position);
        }
    }

    [Theory]
    [InlineData(GameAutoFocusType.OpponentBuilt, -100, 1.6f)]
    [InlineData(GameAutoFocusType.Raid, -100, 1.6f)]
    [InlineData(GameAutoFocusType.Merchant, -100, 1.6f)]
    [InlineData(GameAutoFocusType.PlayerTurn, 0, 0.8f)]
    public void An_automatic_focus_goes_to_its_point_but_a_turn_shows_the_whole_board(
        GameAutoFocusType reason, float x, float zoom)
    {
        // The board moves against its point: one 100 to the right of the middle is centred by a
        // position of -100, at the zoom the wheel has set.
        Attach();
        _host.Wheel(Middle, 5);
        Do(() => _camera.ChangeAutoFocus(Middle + new Vector2(100, 0), reason));

        AssertNear(new(x, 0), _content.Position);
        Assert.Equal(zoom, _content.Scale, 3);
        Assert.Equal(GameFocusStateType.Idle, _camera.State);
    }

    [Fact]
    public void A_step_of_the_zoom_runs_to_its_end_whatever_is_asked_meanwhile()
    {
        Attach();
        // Called on the host and not through the helper, which would wait a second; the zoom must
        // still be running when the next request comes.
        _host.DoubleClick(Middle);

        // This request alone would lead to 0.8. The scale of 1.28 shows that it did not replace
        // the step under way.
        Do(() => _camera.ChangeAutoFocus(Middle, GameAutoFocusType.PlayerTurn));

        Assert.Equal((1.28f, GameFocusStateType.Idle), (_content.Scale, _camera.State));
    }

    [Fact]
    public void A_shake_that_is_broken_off_puts_the_board_back()
    {
        Attach();
        // A tenth of a second leaves the shake unfinished, so that the click below has something
        // to break off.
        Do(() => _camera.Shake(GameShakeType.BarbariansAttak), seconds: 0.1);
        Assert.NotEqual(Vector2.Zero, _viewport.Position);

        _host.Click(Middle);
        AssertNear(Vector2.Zero, _viewport.Position);
        Assert.True(_viewport.IsEnabled);
    }

    [Theory]
    [InlineData(GameFocusStateType.Move | GameFocusStateType.Zoom, "Type can have only picked one option!")]
    [InlineData(GameFocusStateType.Idle, "An item with the same key (Idle) has already been added.")]
    public void A_table_of_transitions_takes_each_single_state_once(GameFocusStateType second, string message)
    {
        var rules = new GameplayStateTransitionSettings(GameFocusStateType.Idle);
        // The last key is a combination too. The row with Idle twice still gets the message about
        // the duplicate, so the keys are taken in order and the first fault ends the build.
        GameFocusStateType[] keys = [GameFocusStateType.Idle, second, GameFocusStateType.Focus | GameFocusStateType.Reset];

        var fault = Assert.ThrowsAny<Exception>(
            () => new MapStateTransitionConfig(rules, [.. keys.Select(key => new MapStateTransitionConfigElement(key, rules))]));
        Assert.Equal(message, fault.Message);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.1f, $"Expected {expected}, but it is {actual}.");

    private void Attach() => Do(() => _camera.SetControlElement(_content));

    private void DoubleClick(Vector2 point)
    {
        _host.DoubleClick(point);
        _host.Advance(1);
    }

    /// <summary>
    /// A second is enough for the movements here to end; pass less to look at one while it runs.
    /// </summary>
    private void Do(Action request, double seconds = 1)
    {
        _host.Run(request);
        _host.Advance(seconds);
    }
}
