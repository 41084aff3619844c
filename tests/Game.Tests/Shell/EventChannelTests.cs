/*
 * Pins down how event channels behave when listeners misbehave and how channels are shared. The
 * first class raises channels directly: listeners edit the list during a raise, are added twice,
 * or throw, and the order of calls or the logged lines show the outcome. The second class and the
 * last test of the first go through EventChannels.Get, which hands out one instance per name in a
 * world and refuses a name asked for as another type.
 */
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Shell;

public sealed class EventChannelTests
{
    public enum Change { RemoveSelf, RemoveLater, RemoveEarlier, AddNew }

    /// <summary>
    /// The expected text is the call order of two raises, split by a bar. A later listener removed
    /// by b is skipped in the same raise, so RemoveLater gives "a b". Removing a must not make the
    /// loop jump over c. A listener added during a raise is first heard in the next one.
    /// </summary>
    [Theory]
    [InlineData(Change.RemoveSelf, "a b c | a c")]
    [InlineData(Change.RemoveLater, "a b | a b")]
    [InlineData(Change.RemoveEarlier, "a b c | b c")]
    [InlineData(Change.AddNew, "a b c | a b c d")]
    public void ListenersMayChangeTheListWhileTheChannelIsRaised(Change change, string expected)
    {
        var channel = new GameEvent();
        var calls = new List<string>();
        Action a = () => calls.Add("a");
        Action c = () => calls.Add("c");
        Action d = () => calls.Add("d");
        // Declared before it is assigned because the lambda refers to b itself, which the compiler
        // rejects in a single declaration.
        Action? b = null;
        b = () =>
        {
            calls.Add("b");
            switch (change)
            {
                case Change.RemoveSelf: channel.RemoveListener(b!); break;
                case Change.RemoveLater: channel.RemoveListener(c); break;
                case Change.RemoveEarlier: channel.RemoveListener(a); break;
                // The second raise adds d again; it is already listed, so it still appears only
                // once.
                case Change.AddNew: channel.AddListener(d); break;
            }
        };
        channel.AddListener(a);
        channel.AddListener(b);
        channel.AddListener(c);

        channel.Raise();
        calls.Add("|");
        channel.Raise();

        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Fact]
    public void AListenerAddedTwiceIsCalledOnceAndTheSecondAddIsLogged()
    {
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        var channel = new StringGameEvent { Log = log, AssetName = "EV_Unlock" };
        var got = new List<string>();
        Action<string> listener = got.Add;
        channel.AddListener(listener);
        channel.AddListener(listener);

        channel.Raise("S1_Table");

        // One entry after one raise shows that the second add left the list unchanged.
        Assert.Equal(["S1_Table"], got);
        Assert.True(lines.Contains(LogLevel.Warning, "Channel 'EV_Unlock': listener added twice"));
    }

    [Fact]
    public void AFailingListenerIsLoggedAndTheOthersStillHearTheRaise()
    {
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        var channel = new IDStoreGameEvent { Log = log };
        var got = new List<IdStore>();
        // The failing listener is added first, so the second one hears the raise only if the
        // exception is caught per listener.
        channel.AddListener(_ => throw new InvalidOperationException("broken"));
        channel.AddListener(got.Add);

        channel.Raise(IdStore.Store4);

        Assert.Equal([IdStore.Store4], got);
        Assert.True(lines.Contains(LogLevel.Error, "broken"));
    }

    [Fact]
    public void ChannelsOfOneNameAreSharedByTheWholeWorld()
    {
        using var host = new ShellTestHost();
        var one = EventChannels.Get<GameEvent>(host.World, EventChannels.EV_UpdateCash);
        var two = EventChannels.Get<GameEvent>(host.World, EventChannels.EV_UpdateCash);
        var heard = 0;
        two.AddListener(() => heard++);
        // Raised through one and heard through two, so the listener list is shared as well as the
        // name.
        one.Raise();
        Assert.Same(one, two);
        Assert.Equal(1, heard);
        Assert.Same(host.World.Log, one.Log);
    }
}

public sealed class SharedNameTypeTests
{
    private sealed class WrongListener : Engine.Core.Component
    {
        /// <summary>
        /// Awake asks for a GameEvent channel under the wrong type, so the exception arises while
        /// the component is being made.
        /// </summary>
        protected override void Awake() => EventChannels.Get<StringGameEvent>(World, EventChannels.EV_UpdateCash);
    }

    [Fact]
    public void AChannelAskedForAsAnotherTypeFailsAtStartUpAndTheSharedOneStaysIntact()
    {
        using var game = new Boot.BootTestHost();
        // Fetched first, so that the end of the test can show the failed requests did not replace
        // the shared instance.
        var cash = game.Channel<GameEvent>(EventChannels.EV_UpdateCash);

        Assert.Throws<Engine.Data.DataAssetTypeException>(() => EventChannels.Get<StringGameEvent>(game.World, EventChannels.EV_UpdateCash));
        Assert.Throws<Engine.Data.DataAssetTypeException>(() => EventChannels.Get<GameEvent>(game.World, EventChannels.ev_LoadStore));
        // A component wired the wrong way fails loudly when it is made, not quietly later.
        game.World.CreateObject("wrong").AddComponent<WrongListener>();
        // AddComponent did not throw: the exception from Awake ends up as an error line in the
        // log.
        Assert.True(game.Lines.Contains(LogLevel.Error, "Data asset 'EV_UpdateCash' is a GameEvent, not a StringGameEvent."));
        Assert.Same(cash, game.Channel<GameEvent>(EventChannels.EV_UpdateCash));
    }
}
