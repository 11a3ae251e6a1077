/*
 * Checks how requests to disable input combine, by registering handlers that record each call they
 * get and comparing their state after each request or withdrawal. Two overlapping requests are put
 * in force and withdrawn in turn, then a handler joins and leaves while one of them holds.
 */
using Quenbay.Gameplay.World.Input;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class InputLockTests : IDisposable
{
    private static readonly InputDisableRequest Road = new(InputDisableRequestSource.RoadBuilder, InputHandlerFlags.IslandInput | InputHandlerFlags.IslandOverlay);
    private static readonly InputDisableRequest Intro = new(InputDisableRequestSource.IslandCinematic, InputHandlerFlags.Island);

    /// <summary>
    /// Field initialisers run in the order written, so the host exists before the scene object
    /// below is created.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly InputDisableRequestHandler _switchboard = new SceneObject("Input").Add<InputDisableRequestHandler>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Input_stays_off_while_any_request_covers_it_and_comes_back_with_the_last()
    {
        var camera = Register(InputHandlerFlags.IslandCamera);
        var taps = Register(InputHandlerFlags.IslandInput);
        var everything = Register(InputHandlerFlags.Island);
        Assert.All([camera, taps, everything], handler => Assert.Empty(handler.Calls));

        // Two features that build the same request share one: the first withdrawal gives input back to both.
        _switchboard.RequestDisableInput(Road);
        // The empty with expression makes a separate copy with equal values, so the test shows
        // that requests are matched by value.
        _switchboard.RequestDisableInput(Road with { });
        // Road covers only part of the flags of the handler registered for the whole island, and
        // that is not enough to switch it off.
        Assert.Equal((true, false, true), (camera.IsOn, taps.IsOn, everything.IsOn));
        Assert.Single(taps.Calls);

        _switchboard.RequestDisableInput(Intro);
        Assert.Equal((false, false, false), (camera.IsOn, taps.IsOn, everything.IsOn));
        _switchboard.RequestEnableInput(Intro);
        // Road is still in force, so the taps stay off while the other two come back.
        Assert.Equal((true, false, true), (camera.IsOn, taps.IsOn, everything.IsOn));
        _switchboard.RequestEnableInput(Road);
        Assert.True(taps.IsOn);

        // Withdrawing what is not in force tells nobody anything.
        var calls = taps.Calls.Count;
        _switchboard.RequestEnableInput(Intro);
        Assert.Equal(calls, taps.Calls.Count);

        // A handler that joins under a lock starts off, and one that leaves is always switched on.
        _switchboard.RequestDisableInput(Intro);
        var late = Register(InputHandlerFlags.IslandInput);
        Assert.Equal([false], late.Calls);
        _switchboard.UnregisterInputHandler(late);
        // Intro has not been withdrawn here, so the final true comes from the unregistering
        // itself.
        Assert.Equal([false, true], late.Calls);
    }

    private Handler Register(InputHandlerFlags flags)
    {
        var handler = new Handler(flags);
        _switchboard.RegisterInputHandler(handler);
        return handler;
    }

    private sealed class Handler(InputHandlerFlags flags) : IInputHandler
    {
        public List<bool> Calls { get; } = [];

        /// <summary>
        /// A handler that has had no call counts as on; otherwise the last call decides, so false
        /// then true reads as on.
        /// </summary>
        public bool IsOn => Calls is [] or [.., true];

        public InputHandlerFlags Flags => flags;

        public void EnableInput() => Calls.Add(true);

        public void DisableInput() => Calls.Add(false);
    }
}
