/*
 * Checks the display and sound probes against made-up machines. Both take their surroundings as
 * arguments (an environment lookup, a card list file, a device folder), so the tests need no real
 * screen or sound card and leave the process environment alone.
 */
using Engine.RaylibBackend;

namespace Game.Tests.Startup;

/// <summary>The display and sound checks made before the window and sound libraries are touched.</summary>
public sealed class DeviceProbeTests
{
    /// <summary>
    /// A Wayland session alone is not enough when DISPLAY is empty. The last row names a display
    /// that nothing is expected to answer, so the message goes on to give a reason in brackets.
    /// </summary>
    [Theory]
    [InlineData(null, null, "no display found (DISPLAY is not set)")]
    [InlineData("", "wayland-0", "no X display found")]
    [InlineData(":77", null, "no display found (")]
    public void Without_a_usable_display_the_probe_says_so_in_one_line(string? display, string? wayland, string says)
    {
        var problem = DisplayProbe.Problem(name => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null });
        Assert.NotNull(problem);
        Assert.StartsWith(says, problem);
        Assert.DoesNotContain('\n', problem);
    }

    /// <summary>
    /// A listed card is not enough: playback nodes end in "p" and capture nodes in "c", and only
    /// the former count. A sound server's socket is enough without any card.
    /// </summary>
    public static TheoryData<string?, string[], string?, bool> Machines => new()
    {
        { null, [], null, false },                                        // no sound driver at all
        { "--- no soundcards ---\n", [], null, false },
        { " 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n", ["controlC0", "pcmC0D0c"], null, false },  // capture only
        { " 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n", ["controlC0", "pcmC0D0p"], null, true },
        { null, [], "pulse/native", true },                              // a sound server in the session
    };

    [Theory, MemberData(nameof(Machines))]
    public void Sound_is_asked_for_only_where_there_is_a_device_to_play_on(string? cards, string[] nodes, string? socket, bool expected)
    {
        var root = Directory.CreateTempSubdirectory("legions-audio").FullName;
        try
        {
            var cardList = Path.Combine(root, "cards");
            // For null the file is left out altogether, which differs from a list that says there
            // are no cards.
            if (cards != null) File.WriteAllText(cardList, cards);
            var dev = Path.Combine(root, "snd");
            Directory.CreateDirectory(dev);
            // Plain empty files stand in for device nodes and the socket, so the probe has to
            // judge by their presence and names without opening a device.
            foreach (var node in nodes) File.WriteAllText(Path.Combine(dev, node), "");
            var runtime = Path.Combine(root, "run");
            if (socket != null)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(runtime, socket))!);
                File.WriteAllText(Path.Combine(runtime, socket), "");
            }
            Assert.Equal(expected, AudioDeviceProbe.HasDevice(cardList, dev, name => name == "XDG_RUNTIME_DIR" ? runtime : null));
        }
        finally { Directory.Delete(root, recursive: true); }
    }
}
