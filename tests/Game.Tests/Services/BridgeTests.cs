/*
 * Checks two bridges to the system: the reachability poll in CheckInternet and the copying of the
 * contact number through AndroidController. The poll is tested with given answers, for allocations
 * and for following a change notice. The copy runs in a ServicesSandbox whose platform is swapped
 * for one with a scripted clipboard. The reachability state and the environment variable outlive a
 * single test, so both are put back afterwards.
 */
using System.Net.NetworkInformation;
using Engine.Runtime;
using Game.Services.Bridges;

namespace Game.Tests.Services;

// sets an environment variable, and the network notice is the process's
[Collection(ProcessWideCollection.Name)]
public sealed class BridgeTests : IDisposable
{
    const string Number = "1234567890";

    /// <summary>
    /// xUnit calls this after each test case, so a configured number does not leak into the next.
    /// </summary>
    public void Dispose() => Environment.SetEnvironmentVariable("LEGIONS_CONTACTNUMBER", null);

    /// <summary>
    /// A query that throws counts as reachable; only a plain false means the network is down.
    /// </summary>
    public static TheoryData<Func<bool>, bool> SystemAnswers => new()
    {
        { () => true, true },
        { () => false, false },
        { () => throw new NetworkInformationException(), true },
    };

    [Theory, MemberData(nameof(SystemAnswers))]
    public void The_network_counts_as_reachable_unless_the_system_says_it_is_down(Func<bool> system, bool reachable) =>
        Assert.Equal(reachable, CheckInternet.Reachable(system));

    [Fact]
    public void The_poll_allocates_nothing_and_follows_the_systems_notice()
    {
        // The first call comes before the measurement, so one-time set-up does not count as an
        // allocation of the poll.
        bool first = CheckInternet.isConnetInternet();
        int same = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) if (CheckInternet.isConnetInternet() == first) same++;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal((100, 0L), (same, allocated));
        // The notice changes state shared by the whole process, so the first answer is restored
        // even if the assertion fails.
        try
        {
            CheckInternet.OnAvailabilityChanged(!first);
            Assert.Equal(!first, CheckInternet.isConnetInternet());
        }
        finally { CheckInternet.OnAvailabilityChanged(first); }
    }

    [Theory]
    [InlineData(Number, true, true)]
    [InlineData("", true, false)]
    [InlineData(Number, false, false)]
    public void The_contact_copy_reports_whether_the_number_reached_the_clipboard(string configured, bool clipboardWorks, bool copied)
    {
        Environment.SetEnvironmentVariable("LEGIONS_CONTACTNUMBER", configured);
        var clipboard = new ScriptedClipboard(clipboardWorks);
        using var box = new ServicesSandbox(new ClipboardPlatform(clipboard));
        // Drops what start-up logged, so the checks below see only the messages of the copy.
        box.Log.Clear();

        Assert.Equal(copied, AndroidController.Instance!.CopyQQ());
        Assert.Equal(copied ? Number : "before", clipboard.Text);
        // Success has to be confirmed by reading the clipboard back. With no number or a failed
        // write, GetText must not be called at all.
        Assert.Equal(copied, clipboard.ReadBack);
        if (!copied) Assert.Contains(box.Log, l => l.Level == LogLevel.Warning && l.Message.StartsWith("contact copy:"));
        // Neither the number nor the clipboard's earlier text may reach the log.
        Assert.DoesNotContain(box.Log, l => l.Message.Contains(Number, StringComparison.Ordinal) || l.Message.Contains("before"));
    }

    sealed class ScriptedClipboard(bool works) : IClipboard
    {
        /// <summary>
        /// Reading this property leaves ReadBack alone, so the test can look at the text without
        /// faking a read.
        /// </summary>
        public string Text { get; private set; } = "before";
        public bool ReadBack { get; private set; }

        public bool SetText(string text)
        {
            if (works) Text = text;
            return works;
        }

        public string? GetText()
        {
            ReadBack = true;
            return Text;
        }
    }

    /// <summary>
    /// Hands screen size, audio, input and drawing to a headless platform and replaces the
    /// clipboard.
    /// </summary>
    sealed class ClipboardPlatform(IClipboard clipboard) : IPlatform
    {
        readonly HeadlessPlatform inner = new();
        public int ScreenWidth => inner.ScreenWidth;
        public int ScreenHeight => inner.ScreenHeight;
        public bool CloseRequested => false;
        public bool HasFocus => true;
        public bool IsHidden => false;
        public IAudioDevice Audio => inner.Audio;
        public IClipboard Clipboard => clipboard;
        public void PollInput() => inner.PollInput();
        public void Present(DrawList frame) => inner.Present(frame);
        public bool SaveScreenshot(string path) => false;
        public void Shutdown() { }
    }
}
