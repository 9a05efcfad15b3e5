/*
 * Proves that playing uses no network by counting the runtime's own networking events while two
 * levels are won, then makes one real request to show that the counter works.
 */
using System.Diagnostics.Tracing;
using Grumbleton.Workbench;

namespace Grumbleton.Tests;

public sealed class OfflineTests
{
    /// <summary>Hears every name lookup, connection and HTTP request that the process sets out on.</summary>
    private sealed class Wiretap : EventListener
    {
        private int _heard;

        /// <summary>
        /// Events can arrive on several threads, hence the volatile read here and the interlocked
        /// increment below.
        /// </summary>
        public int Heard => Volatile.Read(ref _heard);

        /// <summary>
        /// The runtime calls this for sources that already exist as well as for later ones, so the
        /// order of creation does not matter.
        /// </summary>
        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name is "System.Net.Http" or "System.Net.Sockets" or "System.Net.NameResolution")
                EnableEvents(source, EventLevel.Informational);
        }

        protected override void OnEventWritten(EventWrittenEventArgs written)
        {
            if (written.EventName is "RequestStart" or "ConnectStart" or "ResolutionStart")
                Interlocked.Increment(ref _heard);
        }
    }

    [Fact]
    public async Task Playing_the_game_opens_no_connection()
    {
        using var wiretap = new Wiretap();
        using (var game = TestGame.Launch())
        {
            var player = new Campaigner(game);
            for (int level = 0; level < 2; level++)
                Assert.True(player.PlayLevel().Won);
            player.ReachRun();
        }
        // Has to be read before the server below is used, since the count never goes back.
        Assert.Equal(0, wiretap.Heard);

        // The wiretap would have heard one.
        using var server = new LoopbackServer();
        Assert.False((await WebRequest.GetAsync(server.Url)).HadErrors());
        Assert.NotEqual(0, wiretap.Heard);
    }
}
